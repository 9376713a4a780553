using Xiake.Server.Tests.Support;
using Xiake.Testing;
using static Xiake.Server.Tests.Pets.SkillTests;

namespace Xiake.Server.Tests.Pets;

public class PetTests
{
    /// <summary>
    /// Reborn holds {0} twice, once for the insert and once for the update, and both become 2; $id
    /// stays in the text and is bound later by SeededAsync.
    /// </summary>
    private static readonly string TwoRebirths = string.Format(Reborn, 2);

    [Fact]
    public async Task A_pet_opens_after_two_rebirths_gains_experience_from_idle_wins_and_upgrades_on_it()
    {
        await using var server = await TestServer.StartAsync();
        await using (var once = await SeededAsync(server, "dev-pet1", string.Format(Reborn, 1)))
        {
            await once.SendAsync("kaitong_chongwu", "", "");
            await once.SendAsync("get_chongwu", "", "");
            // One rebirth is not enough, and asking for a pet that does not exist is answered by
            // the bare get_chongwun without fields.
            Assert.Equal([["xinxi", "转生大于一次才能开通宠物"], ["get_chongwun"]], await once.SyncAsync());
        }
        await using var client = await SeededAsync(server, "dev-pet2", TwoRebirths);
        await client.SendAsync("kaitong_chongwu", "", "");
        var opened = await client.SyncAsync();
        Assert.Equal(["xinxi", "开通宠物成功"], opened[^1]);
        // The fields picked are the level 1, the rating 0, the energy 0, the forging time -1 for
        // none running, and the experience 0.
        Assert.Equal(("1", "0", "0", "-1", "0"), (opened[0][1], opened[0][2], opened[0][3], opened[0][7], opened[0][9]));
        // The same command opens the pet first and upgrades it afterwards, so a repeat at 0
        // experience is refused for want of 100.
        await client.SendAsync("kaitong_chongwu", "", "");
        Assert.Equal(["xinxi", "宠物经验不足,需要100"], (await client.SyncAsync())[^1]);

        // Monster 0 (level 1) gives 1 experience a win; a hundred wins pay for level 2.
        int wins = 0;
        // Lost battles are played too but not counted, so the loop ends at exactly 100 wins and
        // 100 experience.
        while (wins < 100)
            if ((await Play.BattleAsync(client, server.Time)).Result[1].StartsWith("战胜了")) wins++;
        await client.SendAsync("get_chongwu", "", "");
        Assert.Equal("100", (await client.ExpectAsync("get_chongwu"))[9]);
        await client.SendAsync("kaitong_chongwu", "", "");
        var upgraded = await client.SyncAsync();
        // Cuts the pet message down to level and experience: the upgrade spends all 100, leaving
        // level 2 with 0.
        Assert.Equal([["2", "0"], ["xinxi", "宠物升级成功"]], upgraded.Select(f => f[0] == "get_chongwu" ? new[] { f[1], f[9] } : f));
    }

    [Fact]
    public async Task Pet_skills_cost_rage_coins_by_level_and_the_rating_costs_fragments()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await SeededAsync(server, "dev-petskill", TwoRebirths + "UPDATE players SET rage = 1000 WHERE id = $id;"
            + "INSERT INTO items (id, player_id, wid, count, jiage) VALUES (900001, $id, 11, 1500, 0);");
        await client.SendAsync("jineng_shenhgji_cw", "1", "");
        Assert.Equal([["xinxi", "还没有开通宠物"]], await client.SyncAsync());
        await client.SendAsync("kaitong_chongwu", "", "");
        await client.SyncAsync();
        await client.SendAsync("jineng_shenhgji_cw", "1", "");
        await client.SendAsync("jineng_shenhgji_cw_10", "1", "");
        await client.SendAsync("jineng_shenhgji_cw", "4", "");
        Assert.Equal([
            ["gengxin_vevivibi", "800"], ["jineng_shenhgji"], ["get_chongwu2", "0[1[0[0[0[0[0[0[0[0[0[0"],
            // Ten asked: 400 for level 2 leaves 400, too few for the 600 of level 3.
            ["gengxin_vevivibi", "400"], ["jineng_shenhgji"], ["get_chongwu2", "0[2[0[0[0[0[0[0[0[0[0[0"],
            ["xinxi", "该技能还没有开放"],
        ], (await client.SyncAsync()).Where(f => f[0] != "get_chongwu").ToList());

        await client.SendAsync("chongwu_shenghu_pz", "");
        await client.SendAsync("chongwu_shenghu_pz", "");
        var raised = await client.SyncAsync();
        Assert.Equal(["wupin_jian", "11", "500"], raised[0]);
        Assert.Equal(["hongwu_shenghu_pz", "1"], raised[1]);
        Assert.Equal(("get_chongwu", "1"), (raised[2][0], raised[2][2]));
        Assert.Equal([["xinxi", "宠物品质提升成功"], ["xinxi", "宠物碎片不足,需要2000"]], raised[3..]);
    }

    [Fact]
    public async Task Devouring_adds_the_piece_score_as_energy_and_a_forging_is_collected_only_once_its_time_is_up()
    {
        // Fixed dice make the piece to be forged, and with it the energy it needs, the same on
        // each run.
        await using var server = await TestServer.StartAsync(o => o with { Random = new FixedDice() });
        // Piece 900001 is unlocked with a score of 2000; piece 900002 has suo set to 1, which
        // locks it against devouring.
        const string pieces = "INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat) VALUES "
            + "(900001, $id, 0, 2, 0, 0, 0, 0, 2000, 0, 2000, 0, 0, 0), (900002, $id, 0, 0, 0, 0, 1, 0, 50, 0, 50, 0, 0, 0);";
        await using var client = await SeededAsync(server, "dev-forge", TwoRebirths + "UPDATE players SET rage = 100 WHERE id = $id;" + pieces);
        await client.SendAsync("kaitong_chongwu", "", "");
        var line = (await client.SyncAsync())[0];
        // The lowest dice: a white weapon of tier 0, rebirth tier 2, needing 10 × (1 + 9) × 1 energy.
        Assert.Equal(["get_chongwu", "1", "0", "0", "0", "0", "100", "-1", "2", "0"], line);

        await client.SendAsync("duanzao", "", "");
        await client.SendAsync("tunshi_dianji", "900002");
        await client.SendAsync("tunshi_dianji", "900001");
        // Devouring removed the piece, so naming it a second time must find nothing and add no
        // energy.
        await client.SendAsync("tunshi_dianji", "900001");
        Assert.Equal([
            ["xinxi", "宠物能量不足,需要100"],
            ["xinxi", "锁定的装备不能吞噬"],
            ["tunshi_dianji", "2000", "900001"], ["wupin_add", "1[11[3", "3"],
            ["xinxi", "装备不存在"],
        ], await client.SyncAsync());

        await client.SendAsync("huoqu_zb", "");
        await client.SendAsync("duanzao", "", "");
        var started = await client.SyncAsync();
        Assert.Equal(["xinxi", "还没有开始锻造"], started[0]);
        // The start takes 100 of the 2000 energy and sets the remaining time to 600 seconds.
        Assert.Equal(("1900", "600"), (started[1][3], started[1][7]));
        Assert.Equal(["xinxi", "开始锻造"], started[2]);

        // Half a second before the end neither collecting nor rerolling is allowed. The next half
        // second reaches exactly 600, and that is already enough to collect.
        server.Time.Advance(TimeSpan.FromSeconds(599.5));
        await client.SendAsync("huoqu_zb", "");
        await client.SendAsync("shuaxin_duanzao", "", "");
        Assert.Equal([["xinxi", "锻造还没有完成"], ["xinxi", "正在锻造中"]], await client.SyncAsync());
        server.Time.Advance(TimeSpan.FromSeconds(0.5));
        await client.SendAsync("huoqu_zb", "");
        var collected = await client.SyncAsync();
        Assert.Equal("wuqi_add", collected[0][0]);
        Assert.Equal(["0", "0", "0", "0"], collected[0][1].Split('[')[..4]);
        Assert.Equal("2", collected[0][1].Split('[')[6]);
        // With the piece handed over, no time is running and field 4, which was 0 while a piece
        // was lined up, is -1 as well.
        Assert.Equal(("-1", "-1"), (collected[1][4], collected[1][7]));
        Assert.Equal(["xinxi", "领取成功"], collected[2]);
    }
}
