using Xiake.Game.Platform;

namespace Xiake.EndToEnd.Tests.Pets;

public class PetAndSkillTests
{
    [Fact]
    public async Task A_reborn_player_upgrades_a_skill_and_the_talent_opens_a_pet_devours_a_piece_and_collects_a_forging()
    {
        // The server's clock is the first client's; the player then plays on a second client, so
        // the idle pace is not judged, and the forging's time is moved on the server's clock.
        await using var local = await LocalGame.StartAsync("e2e00301", o => o with { IdlePaceFraction = 0 });
        local.UntilLoggedIn();
        local.Game.Dispose();
        await local.Server.Log.UntilAsync("closed");
        await SeedAsync(local.Server, """
            INSERT INTO progression (player_id, rebirths) VALUES ($id, 2) ON CONFLICT (player_id) DO UPDATE SET rebirths = 2;
            UPDATE players SET gold = 20000, rage = 1000 WHERE id = $id;
            INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat)
            VALUES (900001, $id, 0, 1, 0, 0, 0, 0, 5000, 0, 5000, 0, 0, 0);
            """);
        using var game = TestGame.Start(local.Server.Address, "e2e00301");
        var c = game.Client;
        var input = game.Platform.Input;
        game.FramesUntil(() => c.login, "the login reply");

        game.OpenSystemPage(9);
        var page = c.view.Skills;
        game.FramesUntil(() => page.PointsLeft.Content == "剩余技能点:10", "the skill page");
        input.TapNode(c.list_jineng[6]);
        input.TapNode(c.view.SkillDetail.UpgradeOne);
        game.FramesUntil(() => page.PointsLeft.Content == "剩余技能点:9", "the points after an upgrade");
        Assert.Equal("强击 Lv:1", c.list_jineng[6].NthText(0)!.Content);
        // The toasts rise over the buttons from here on: the operations the buttons run, not taps.
        c.tianfu_get();
        c.tianfuSj_send();
        game.FramesUntil(() => c.view.Talent.Tier.Content == "[低级]", "the talent opened");
        Assert.Equal("0/10", c.view.Talent.Level.Content);
        c.xitong_undis();

        input.TapNode(c.view.Menu.beibao_anniu);
        game.FramesUntil(() => c.list_wuqi_down.Exists(p => p.id == 900001), "the backpack's pieces");
        input.TapNode(c.view.Backpack.Tabs[4]);
        game.FramesUntil(() => c.chongwu_kt == false && game.AwaitingServer, "the pet state");
        c.kai_sheng_chongwu();
        c.xinxi_queren_send();
        var pets = c.view.Pets;
        game.FramesUntil(() => pets.OpenButton.Label!.Content == "升级", "the pet opened");
        Assert.Equal("宠物 Lv:1", pets.Level.Content);
        Assert.StartsWith("武器锻造:[", c.view.Forging.Piece.Content);

        input.TapNode(c.view.Forging.DevourButton);
        // Battles may have dropped pieces before it: the seeded one by its row.
        c.tunshi_dianji(c.list_wuqi_tunshi.FindIndex(p => p.id == 900001));
        game.FramesUntil(() => pets.Energy.Content == "宠物能量:5000", "the energy of the devoured piece");
        Assert.DoesNotContain(c.list_wuqi_down, p => p.id == 900001);

        c.duanzao();
        c.xinxi_queren_send();
        game.FramesUntil(() => game.Gloab.duanzao_int > 0, "the forging started");
        c.huoqu_zb();
        c.xinxi_queren_send();
        game.FramesUntil(() => game.Toasts().Contains("锻造还没有完成"), "the refusal before the time is up");

        ((ManualClock)local.Platform.Clock).Advance(3600);
        int pieces = c.list_wuqi_down.Count, drops = KeptDrops(c);
        c.huoqu_zb();
        c.xinxi_queren_send();
        game.FramesUntil(() => c.view.Forging.Piece.Content == "武器锻造:[未锻造]", "the forging collected");
        // The last battle's result, held for its replay, may come first and bring a piece of its own.
        Assert.Equal(pieces + 1 + (KeptDrops(c) - drops), c.list_wuqi_down.Count);
        game.FramesUntil(() => game.Toasts().Contains("领取成功"), "the collection's toast");
    }

    // Battle results that dropped a piece the backpack kept (a recycled one says so).
    private static int KeptDrops(Xiake.Game.Shell.ChatClient c) =>
        c.bendi_txt.Count(l => l.Contains(",掉落") && !l.Contains("已回收"));

    private static Task SeedAsync(InProcessServer server, string sql) =>
        server.ExecuteAsync(sql.Replace("$id", "(SELECT id FROM players WHERE device = 'e2e00301')"));

}
