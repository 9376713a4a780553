/*
 * Checks how the server wears, sells, locks, enhances, breaks through, refines and converts a
 * player's pieces, as seen by a client that sends commands and reads the replies. Each test starts
 * a server of its own and takes its client from SeededAsync, which gives the player known gold,
 * coins, gems and three pieces. Commands then run one after another on that state, so a balance or
 * gem count in an expected reply depends on the commands before it. Where the outcome is rolled, a
 * FixedDice is handed to the server and its High flag is turned between the commands.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class EquipmentTests
{
    // Player $id: 5000 gold, 20 rage coins, level 20; a white level-11 weapon (1), a locked armour (2),
    // a level-21 weapon (3), and 5 blood gems.
    private const string Seed = """
        UPDATE players SET gold = 5000, rage = 20, level = 20 WHERE id = $id;
        INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat) VALUES
            (900001, $id, 10, 0, 0, 0, 0, 0, 22, 0, 22, 0, 0, 0),
            (900002, $id, 11, 0, 0, 0, 1, 0, 23, 60, 0, 11, 0, 0),
            (900003, $id, 20, 0, 0, 0, 0, 0, 42, 0, 42, 0, 0, 0);
        INSERT INTO items (id, player_id, wid, count, jiage) VALUES (800001, $id, 13, 5, 0);
        """;

    /// <summary>
    /// The first login only makes the server create the player, whose id the seed needs for its
    /// $id. That session is disposed before the SQL runs, and the client returned comes from a
    /// second login, which works with the seeded values. Seeding under an open session would leave
    /// the test depending on what that session had already loaded.
    /// </summary>
    private static async Task<TestClient> SeededAsync(TestServer server, string device)
    {
        string id;
        await using (var first = await TestClient.LoginAsync(server.Port, device)) id = first.Id;
        await server.SeedAsync(Seed, ("$id", long.Parse(id)));
        return await TestClient.LoginAsync(server.Port, device);
    }

    [Fact]
    public async Task Equip_swap_and_take_off_move_the_pieces_and_report_the_attributes_with_the_worn_bonus()
    {
        var dice = new FixedDice();
        await using var server = await TestServer.StartAsync(o => o with { Random = dice });
        await using var client = await SeededAsync(server, "dev-equip");

        // The details come back as one field joined by "[": the wid 10 first, the rating and the
        // attack as the two 22s, and the piece's id in tenth place.
        await client.SendAsync("wuqi_xiangqing", "900001");
        Assert.Equal(["wuqi_xiangqing", "10[0[0[0[22[0[0[22[0[900001[0[0[0"], await client.ExpectAsync("wuqi_xiangqing"));
        await client.SendAsync("chuandai", "900003", "");
        await client.SendAsync("chuandai", "900001", "");
        var replies = await client.SyncAsync();
        // Level 20: atk 10 + 57 + 2 × 24 = 115, and 22 + 22 the weapon's bonus; the level-21 weapon is refused.
        Assert.Equal([["xinxi", "等级不够,无法装备"], ["chuandai", "900001", "1"], ["get_shuxing", "34[720[159[67"]],
            replies.Take(3));
        // The attribute message is followed by shuxing1. Only its name is compared here, because
        // the bonus already shows in get_shuxing.
        Assert.Equal("shuxing1", replies[3][0]);

        // Sending chuandai for the piece already worn takes it off: the reply is xiexia, and the
        // attack falls from 159 back to 115, exactly the 44 the weapon had added.
        await client.SendAsync("chuandai", "900001", "");
        Assert.Equal([["xiexia", "900001"], ["get_shuxing", "34[720[115[67"]], (await client.SyncAsync()).Take(2));
    }

    [Fact]
    public async Task Sales_pay_gold_and_a_locked_a_worn_or_anothers_piece_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await SeededAsync(server, "dev-sell");
        await using var other = await TestClient.LoginAsync(server.Port, "dev-other");

        // Piece 900002 is seeded with suo 1, so this sale is refused and the gold is still 5000
        // when the next sale is counted.
        await client.SendAsync("chushou_wuqi", "900002", "");
        // The other player names a piece that exists but belongs to someone else. The answer is
        // the one for a missing piece, both for selling and for locking, and the owner can still
        // sell it afterwards.
        await other.SendAsync("chushou_wuqi", "900001", "");
        await other.SendAsync("wuqi_suoding", "900001", "");
        Assert.Equal([["xinxi", "装备不存在"], ["xinxi", "装备不存在"]], await other.SyncAsync());
        await client.SendAsync("chushou_wuqi", "900001", "");
        // The repeated sale finds the piece gone, so the gold is paid once: 5000 + 120 = 5120.
        await client.SendAsync("chushou_wuqi", "900001", "");
        // The lock command switches the state: the piece was locked, so the reply reports 0.
        await client.SendAsync("wuqi_suoding", "900002", "");
        await client.SendAsync("chuandai", "900003", "");
        // (11 + 1) × 1 × 1 × 10 = 120 gold.
        Assert.Equal([["xinxi", "装备已锁定"], ["chushou_wuqi", "5120"], ["gengxin_jinbi", "5120"], ["xinxi", "装备不存在"],
            ["wuqi_suoding", "0"], ["xinxi", "等级不够,无法装备"]], await client.SyncAsync());
        // An id that is no number gets the same reply as an unknown piece; only the log tells the
        // two cases apart.
        await client.SendAsync("chushou_wuqi", "x", "");
        Assert.Equal([["xinxi", "装备不存在"]], await client.SyncAsync());
        Assert.Contains(server.LogLines, l => l.Contains("not a piece id"));
    }

    [Fact]
    public async Task Enhancement_costs_on_success_and_failure_and_is_kept_on_the_slot()
    {
        var dice = new FixedDice();
        await using var server = await TestServer.StartAsync(o => o with { Random = dice });
        await using var client = await SeededAsync(server, "dev-enhance");
        // The price rises by 100 with each level the slot has: 100 for the first (5000 to 4900),
        // 200 for the second (4900 to 4700).
        await client.SendAsync("qianghua", "9", "");
        await client.SendAsync("qianghua", "9", "");
        Assert.Equal([["qianghua", "1", "4900"], ["gengxin_jinbi", "4900"], ["qianghua", "1", "4700"], ["gengxin_jinbi", "4700"]],
            await client.SyncAsync());
        // From here the rolls fail. The third attempt still costs 300 (4700 to 4400), but the slot
        // stays at level 2.
        dice.High = true;
        await client.SendAsync("qianghua", "9", "");
        // Slots run from 0 to 9, so 10 is the first value past the end; it is refused without a
        // charge.
        await client.SendAsync("qianghua", "10", "");
        Assert.Equal([["qianghua", "0", "4400"], ["gengxin_jinbi", "4400"], ["xinxi", "数值超出范围"]], await client.SyncAsync());
        // The session is ended first, so that the levels are read from the reply to a new login.
        // Its sixth field holds the ten slots, and the last one shows the 2 reached before the
        // failure.
        await client.DisposeAsync();
        await using var again = await TestClient.LoginAsync(server.Port, "dev-enhance");
        Assert.Equal("0[0[0[0[0[0[0[0[0[2", again.LoginFields[5]);
    }

    [Fact]
    public async Task Breakthrough_uses_the_gems_either_way_and_a_failure_destroys_the_piece()
    {
        var dice = new FixedDice();
        await using var server = await TestServer.StartAsync(o => o with { Random = dice });
        await using var client = await SeededAsync(server, "dev-tupo");
        // Piece 900002 is seeded locked, and a locked piece is never put at risk: unlock it first.
        await client.SendAsync("wuqi_suoding", "900002", "");
        // Three of the five gems go into a successful attempt, which leaves two. The 6 asked for
        // next is an allowed number but more than are left, so nothing is taken.
        await client.SendAsync("tupo", "900001", "3");
        await client.SendAsync("tupo", "900002", "6");
        Assert.Equal([["wuqi_suoding", "0"], ["tupo"], ["wupin_jian", "13", "2"], ["xinxi", "血色宝石不足"]], await client.SyncAsync());
        // With the dice high the attempt fails: tupo2 is the reply, the last two gems are used up
        // and the piece is gone.
        dice.High = true;
        await client.SendAsync("tupo", "900002", "2");
        // The range is checked before anything else: 26 is reported as out of range although the
        // piece no longer exists and no gems are left.
        await client.SendAsync("tupo", "900002", "26");
        Assert.Equal([["tupo2"], ["wupin_jian", "13", "0"], ["xinxi", "数值超出范围"]], await client.SyncAsync());
        Assert.Contains(server.LogLines, l => l.Contains("number out of range"));
        // The list confirms both outcomes. Piece 900001 has risen from quality 0 to 1 in its
        // second value, 900002 is missing, and the closing 2 counts the pieces.
        await client.SendAsync("getwuqi", "", "");
        Assert.Equal(["getwuqi", "10[1[0[0[900001[0[0[22", "20[0[0[0[900003[0[0[42", "2"], await client.ExpectAsync("getwuqi"));
    }

    [Fact]
    public async Task A_locked_piece_is_refused_a_breakthrough_and_keeps_its_gems()
    {
        // High dice would make the attempt fail and destroy the piece, so a lock that was ignored
        // would show up in the list at the end.
        var dice = new FixedDice { High = true };
        await using var server = await TestServer.StartAsync(o => o with { Random = dice });
        await using var client = await SeededAsync(server, "dev-tupo-lock");
        // Piece 900002 is seeded locked.
        await client.SendAsync("tupo", "900002", "2");
        // The refusal is the only reply. A wupin_jian message beside it would mean that gems had
        // been taken.
        Assert.Equal([["xinxi", "装备已锁定"]], await client.SyncAsync());
        await client.SendAsync("getwuqi", "", "");
        Assert.Contains("900002", string.Join("|", await client.ExpectAsync("getwuqi")));
    }

    [Fact]
    public async Task Refining_rolls_again_inside_the_ranges_and_converting_pays_rage_coins()
    {
        var dice = new FixedDice { High = true };
        await using var server = await TestServer.StartAsync(o => o with { Random = dice });
        await using var client = await SeededAsync(server, "dev-refine");
        // The highest roll of a white level-11 weapon: atk 22, the top of its range (22-22).
        await client.SendAsync("xilian", "900001", "");
        await client.SendAsync("zhuanhuan", "900001", "");
        await client.SendAsync("guangming_fenjie", "900001", "");
        await client.SendAsync("guangming_shengjie", "900001", "");
        // Refining costs 210 gold (5000 to 4790). Converting takes all 20 rage coins, hence the
        // balance of 0, and the two guangming commands are refused for this piece without changing
        // either balance.
        Assert.Equal([["xilian", "d", "0", "22", "0", "0", "22", "4790", "0"], ["gengxin_jinbi", "4790"],
            ["zhuanhuan", "19"], ["gengxin_vevivibi", "0"], ["xinxi", "此物品不能分解."], ["xinxi", "此武器不能升阶."]],
            await client.SyncAsync());
        // The coins went on the first conversion, so the second is refused even though plenty of
        // gold is left.
        await client.SendAsync("zhuanhuan", "900003", "");
        Assert.Equal([["xinxi", "元宝不足"]], await client.SyncAsync());
    }
}
