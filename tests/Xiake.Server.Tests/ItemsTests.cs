/*
 * Checks what players do with their belongings outside of wearing them: recycling pieces, the
 * automatic recycling switches, eating fruits, setting gems and combining them. The tests seed a
 * player through SQL between two logins, send commands, and compare the complete replies,
 * including the order in which they arrive. What must outlast a session is read again after
 * another login. The numbers follow from the seeded counts and, for the gems, from the fixed dice.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class ItemsTests
{
    // Player $id: 1000 gold, level 30. Pieces: white level 1 (1), white level 21 (2), a locked
    // white (3), a worn white (4), a listed white (5), green level 11 (6).
    private const string Seed = """
        UPDATE players SET gold = 1000, level = 30 WHERE id = $id;
        INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat) VALUES
            (910001, $id, 0, 0, 0, 0, 0, 0, 2, 0, 2, 0, 0, 0),
            (910002, $id, 20, 0, 0, 0, 0, 0, 42, 0, 42, 0, 0, 0),
            (910003, $id, 0, 0, 0, 0, 1, 0, 2, 0, 2, 0, 0, 0),
            (910004, $id, 1, 0, 0, 2, 0, 0, 2, 10, 0, 1, 0, 0),
            (910005, $id, 0, 0, 500, 0, 0, 0, 2, 0, 2, 0, 0, 0),
            (910006, $id, 10, 1, 0, 0, 0, 0, 22, 0, 22, 0, 0, 0);
        """;

    /// <summary>
    /// The player must exist before rows can refer to it, hence a login, the seed, and a second
    /// login. A test that needs other belongings passes its own seed, which replaces the default
    /// entirely: such a player stays at level 1 with the starting gold.
    /// </summary>
    private static async Task<TestClient> SeededAsync(TestServer server, string device, string seed = Seed)
    {
        string id;
        await using (var first = await TestClient.LoginAsync(server.Port, device)) id = first.Id;
        await server.SeedAsync(seed, ("$id", long.Parse(id)));
        return await TestClient.LoginAsync(server.Port, device);
    }

    /// <summary>
    /// The first entry of the reply is the command's name and the last is the count, so both are
    /// cut off; the id is the fifth value of each remaining entry.
    /// </summary>
    private static async Task<string[]> PieceIdsAsync(TestClient client)
    {
        await client.SendAsync("getwuqi");
        var list = await client.ExpectAsync("getwuqi");
        return [.. list[1..^1].Select(p => p.Split('[')[4])];
    }

    [Fact]
    public async Task Recycling_pays_the_shown_value_of_unlocked_backpack_pieces_and_keeps_the_rest()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await SeededAsync(server, "dev-recycle");
        // The first value selects the quality: 0 takes the whites and leaves the green piece. The
        // second request finds no free white left and pays nothing, and 3 lies beyond the
        // qualities accepted.
        await client.SendAsync("huishou_send", "0", "");
        await client.SendAsync("huishou_send", "0", "");
        await client.SendAsync("huishou_send", "3", "");
        // 100 + 300 for the two free whites; the locked, worn and listed ones stay.
        Assert.Equal([["huishou_get", "0", "1400"], ["gengxin_jinbi", "1400"], ["xinxi", "没有可以回收的装备"], ["xinxi", "数值超出范围"]], await client.SyncAsync());
        Assert.Contains(server.LogLines, l => l.Contains("number out of range"));
        // Four pieces stay, each for a reason of its own: locked, worn, listed for 500, and green.
        Assert.Equal(["910003", "910004", "910005", "910006"], await PieceIdsAsync(client));
    }

    [Fact]
    public async Task An_auto_recycle_switch_is_stored_and_reported_at_the_next_login()
    {
        await using var server = await TestServer.StartAsync();
        await using (var client = await TestClient.LoginAsync(server.Port, "dev-auto"))
        {
            // Switch 1 is turned on with the word True. The next line sends yes, which is refused
            // and leaves switch 2 off, so the login reports 0[1[0.
            await client.SendAsync("zidong_huishou", "1", "True", "");
            await client.SendAsync("zidong_huishou", "2", "yes", "");
            Assert.Equal([["zidong_huishou"], ["xinxi", "数值超出范围"]], await client.SyncAsync());
        }
        await using var again = await TestClient.LoginAsync(server.Port, "dev-auto");
        Assert.Equal("0[1[0", again.LoginFields[10]);
    }

    [Fact]
    public async Task A_fruit_is_used_and_gives_what_the_dialog_promises_and_the_clone_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await SeededAsync(server, "dev-fruit",
            "INSERT INTO items (id, player_id, wid, count, jiage) VALUES (940001, $id, 16, 1, 0), (940002, $id, 17, 2, 0);");
        // A first value of 1 addresses the clone, which this player has not opened. The second
        // command asks for a fruit the player does not own; neither uses anything up.
        await client.SendAsync("add_guoshi", "1", "0", "");
        await client.SendAsync("add_guoshi", "0", "2", "");
        Assert.Equal([["xinxi", "分身尚未开启"], ["xinxi", "没有智慧果实"]], await client.SyncAsync());

        // Level 1: 15 speed, 150 hp, 20 atk, 10 def, 10 mat, 5 cri, 150 crish, 5 of each point.
        await client.SendAsync("add_guoshi", "0", "0", "");
        await client.SendAsync("add_guoshi", "0", "1", "");
        await client.SendAsync("add_guoshi", "0", "0", "");
        // One point of strength adds 4 attack, 1 critical chance and 2 critical damage (20, 5 and
        // 150 become 24, 6 and 152). One point of agility adds 20 health and 2 defence. The third
        // command fails because there was a single strength fruit.
        Assert.Equal([
            ["wupin_jian", "16", "0"], ["get_shuxing", "15[150[24[10"], ["shuxing1", "15[150[24[10[10[6[152[6[5[5"], ["xinxi", "吃果实成功,力量+1"],
            ["wupin_jian", "17", "1"], ["get_shuxing", "15[170[24[12"], ["shuxing1", "15[170[24[12[10[6[152[6[6[5"], ["xinxi", "吃果实成功,身法+1"],
            ["xinxi", "没有力量果实"]], await client.SyncAsync());

        // A new login shows that the gains are stored with the player and not just held by the
        // session that ate the fruits.
        await using var again = await TestClient.LoginAsync(server.Port, "dev-fruit");
        await again.SendAsync("shuxing", "0");
        Assert.Equal(["shuxing", "15[170[24[12[10[6[152[6[6[5"], await again.ExpectAsync("shuxing"));
    }

    [Fact]
    public async Task An_inlay_follows_the_dice_and_uses_its_gems_and_a_synthesis_uses_the_shown_materials()
    {
        var dice = new FixedDice();
        await using var server = await TestServer.StartAsync(o => o with { Random = dice });
        await using var client = await SeededAsync(server, "dev-gems", """
            INSERT INTO items (id, player_id, wid, count, jiage) VALUES
                (960001, $id, 5, 2, 0), (960002, $id, 0, 2500, 0), (960003, $id, 1, 1500, 0), (960004, $id, 3, 1000, 0), (960005, $id, 4, 500, 0);
            """);
        // Two gems of kind 5 are seeded. The first is set with the dice low and succeeds; the
        // second fails with the dice high and is used up all the same. The third request finds
        // none, and 5 is past the last valid position.
        await client.SendAsync("xiangqian", "0");
        dice.High = true;
        await client.SendAsync("xiangqian", "0");
        await client.SendAsync("xiangqian", "0");
        await client.SendAsync("xiangqian", "5");
        var inlays = await client.SyncAsync();
        Assert.Equal([["xiangqian", "1", "0", "1", "1"], ["wupin_jian", "5", "1"]], inlays.Take(2));
        // The critical gem raised the critical chance the attributes show.
        Assert.Equal(["get_shuxing", "shuxing1"], inlays.Skip(2).Take(2).Select(r => r[0]));
        // The sixth value is the critical chance, which is 5 for a level 1 player without gems.
        Assert.Equal("6", inlays[3][1].Split('[')[5]);
        // After the failed attempt no attribute messages follow, since nothing about the player
        // has changed.
        Assert.Equal([["xiangqian", "0", "0", "1", "1"], ["wupin_jian", "5", "0"], ["xinxi", "宝石不足,需要暴击宝石X1"], ["xinxi", "数值超出范围"]], inlays.Skip(4));

        // Dodge takes 2000, 1500, 1000 and 500; a second one is short.
        await client.SendAsync("hecheng_baoshi", "3");
        await client.SendAsync("hecheng_baoshi", "3");
        var replies = await client.SyncAsync();
        Assert.Equal([["hecheng_baoshi"], ["wupin_jian", "0", "500"], ["wupin_jian", "1", "0"], ["wupin_jian", "3", "0"], ["wupin_jian", "4", "0"]],
            replies.Take(5));
        // Only the kind of the new item, 8, is compared, and its id is left out.
        Assert.Equal(("wupin_add", "8"), (replies[5][0], replies[5][1].Split('[')[1]));
        // The first synthesis left 500, 0, 0 and 0 of the four materials, so the second is
        // refused, and no further wupin_jian message stands before this reply.
        Assert.Equal(["xinxi", "材料不足"], replies[6]);
    }
}
