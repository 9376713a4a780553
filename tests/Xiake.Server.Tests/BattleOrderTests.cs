/*
 * Pins down when a battle's result, battle_get, reaches the client: once the replay's time has
 * passed on the server's clock, or ahead of the answer to the next battle request. The clock is
 * server.Time, which moves when a test advances it, so the moments just before and at the end of a
 * replay can be hit exactly. Further tests cover the gold carried by a held result and the
 * tutorial message that a new player gets once.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class BattleOrderTests
{
    [Fact]
    public async Task A_battles_result_waits_for_its_replay_and_comes_first_on_the_next_request()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-order");

        await client.SendAsync("battle");
        var battle = (await client.CollectUntilAsync("battle"))[^1];
        // The replay's length is worked out from the battle message itself. The clock then stops
        // 20 ms short of it and afterwards moves the last 20 ms.
        var replay = Play.ReplayTime(battle);
        // Before the replay has played, other commands do not bring it.
        server.Time.Advance(replay - TimeSpan.FromMilliseconds(20));
        Assert.DoesNotContain(await client.SyncAsync(), m => m[0] == "battle_get");
        server.Time.Advance(TimeSpan.FromMilliseconds(20));
        var after = await client.SyncAsync();
        Assert.Equal("battle_get", after[^1][0]);
        // A second sync brings nothing, so the result was handed over once and is no longer held.
        Assert.Empty(await client.SyncAsync());

        // Asked again at once: the held result leads that request's answer.
        await client.SendAsync("battle");
        // Reads up to and including the second battle's answer. Anything that came with it is
        // taken off here, so the next collection holds what the third request caused.
        await client.CollectUntilAsync("battle");
        await client.SendAsync("battle");
        var next = await client.CollectUntilAsync("battle");
        int result = next.FindIndex(m => m[0] == "battle_get");
        // FindIndex gives -1 when the result is missing, so the lower bound proves presence. The
        // last message is the battle itself, so Count - 2 is the latest place for a result that
        // comes before it: with two messages, index 0.
        Assert.InRange(result, 0, next.Count - 2);
        Assert.Single(next, m => m[0] == "battle_get");
    }

    [Fact]
    public async Task A_held_result_carries_the_gold_of_when_it_is_sent_so_a_sale_told_in_between_stays()
    {
        const long PieceId = 900001;
        await using var server = await TestServer.StartAsync();
        string sellerId;
        // Both players log in once so that their rows exist for the seed, then log in again after
        // it to play with the seeded gold and piece.
        await using (var first = await TestClient.LoginAsync(server.Port, "dev-held-seller")) sellerId = first.Id;
        await using (var _ = await TestClient.LoginAsync(server.Port, "dev-held-buyer")) { }
        await server.SeedAsync($"""
            UPDATE players SET gold = 1000;
            INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat)
            VALUES ({PieceId}, {sellerId}, 0, 1, 0, 0, 0, 0, 10, 0, 5, 0, 0, 0);
            """);
        await using var seller = await TestClient.LoginAsync(server.Port, "dev-held-seller");
        await using var buyer = await TestClient.LoginAsync(server.Port, "dev-held-buyer");
        await seller.SendAsync("shangjia", PieceId.ToString(), "300", "");
        await seller.ExpectAsync("shangjia");
        await buyer.SendAsync("shangjia_dianji", PieceId.ToString(), "");
        await buyer.ExpectAsync("shangjia_dianji");

        await seller.SendAsync("battle");
        await seller.CollectUntilAsync("battle");
        server.Time.Advance(TimeSpan.FromSeconds(5));
        // The sale goes through while the seller's result is still held, and it changes the
        // seller's gold after the battle was asked for.
        await buyer.SendAsync("goumai_wuqi", PieceId.ToString(), "");
        await buyer.ExpectAsync("goumai_wuqi");
        string told = (await seller.ExpectAsync("gengxin_jinbi"))[1];

        await seller.SendAsync("battle");
        var released = (await seller.CollectUntilAsync("battle")).First(m => m[0] == "battle_get");
        // Gold fixed at the time of the battle request would lack the sale's proceeds and set the
        // client back below the amount it was just told.
        Assert.Equal(told, released[Protocol.Shapes.BattleResult.Gold]);
    }

    [Fact]
    public async Task A_new_player_gets_the_tutorial_once_at_the_first_start_of_play()
    {
        await using var server = await TestServer.StartAsync(o => o with { Tutorial = true });
        await using (var client = await TestClient.LoginAsync(server.Port, "dev-new"))
        {
            await client.SendAsync("login_get");
            Assert.Equal(["jiaocheng"], (await client.CollectUntilAsync("jiaocheng"))[^1]);
            // The same request in the same session must not repeat the tutorial; the login further
            // down checks that this is remembered across sessions.
            await client.SendAsync("login_get");
            Assert.DoesNotContain(await client.SyncAsync(), m => m[0] == "jiaocheng");
        }
        // The server must have finished with the first session before the device logs in again.
        await LoginTests.WaitForLogoutAsync(server);
        await using var back = await TestClient.LoginAsync(server.Port, "dev-new");
        await back.SendAsync("login_get");
        Assert.DoesNotContain(await back.SyncAsync(), m => m[0] == "jiaocheng");
    }
}
