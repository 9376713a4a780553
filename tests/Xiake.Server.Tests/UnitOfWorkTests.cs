/*
 * Exercises commands that touch more than one player or must be undone or started over. Clients
 * send gift and probe commands to an in-process server, and the exact messages each one receives
 * are compared. Where storage matters, a restart or a new login then reads the state back. The
 * tests count on a new player starting with 100 gold and on the login reply carrying the name in
 * field 2 and the gold in field 7.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

/// <summary>A command that changes two players, through the test-only gift command.</summary>
public class UnitOfWorkTests
{
    [Theory]
    [InlineData(TestStore.Sqlite)]
    [InlineData(TestStore.Postgres)]
    public async Task An_online_receiver_is_told_its_new_state_and_both_changes_are_stored_together(TestStore store)
    {
        await using var server = await TestServer.StartAsync(store: store);
        await using (var giver = await TestClient.LoginAsync(server.Port, "dev-giver"))
        await using (var receiver = await TestClient.LoginAsync(server.Port, "dev-receiver"))
        {
            // 100 - 30 leaves the giver 70, and 100 + 30 gives the receiver 130.
            await giver.SendAsync(GiftCommands.Key, receiver.Id, "30");
            Assert.Equal(["gengxin_jinbi", "70"], await giver.ExpectAsync("gengxin_jinbi"));
            Assert.Equal(["gengxin_jinbi", "130"], await receiver.ExpectAsync("gengxin_jinbi"));
            // The receiver's own session plays on with the changed copy.
            await receiver.SendAsync(GiftCommands.Key, giver.Id, "130");
            // A session still playing its old copy with 100 gold could not afford 130, so this
            // reply shows that the gift reached the live player. Giving away everything, down to
            // 0, is allowed.
            Assert.Equal(["gengxin_jinbi", "0"], await receiver.ExpectAsync("gengxin_jinbi"));
            Assert.Equal(["gengxin_jinbi", "200"], await giver.ExpectAsync("gengxin_jinbi"));
        }
        // Both clients are gone by now, so the 200 read below comes from a fresh login on the
        // restarted server.
        await server.RestartAsync();
        await using var back = await TestClient.LoginAsync(server.Port, "dev-giver");
        Assert.Equal("200", back.LoginFields[7]);
    }

    [Theory]
    [InlineData(TestStore.Sqlite)]
    [InlineData(TestStore.Postgres)]
    public async Task An_offline_receiver_finds_the_change_at_its_next_login_and_a_refusal_changes_nobody(TestStore store)
    {
        await using var server = await TestServer.StartAsync(store: store);
        string receiverId;
        await using (var receiver = await TestClient.LoginAsync(server.Port, "dev-away")) receiverId = receiver.Id;
        // The session ends on the server only after the socket closes; without this wait the gift
        // could still find the receiver online.
        Assert.True(await server.LoggedAsync("closed"));
        await using var giver = await TestClient.LoginAsync(server.Port, "dev-giver");

        // 101 is one more than the giver owns, and the next gift names an id that is refused with
        // the same toast. The third gift ends at 60, 100 - 40, which shows that neither refusal
        // took any gold.
        await giver.SendAsync(GiftCommands.Key, receiverId, "101");
        await giver.SendAsync(GiftCommands.Key, "99999", "1");
        await giver.SendAsync(GiftCommands.Key, receiverId, "40");
        Assert.Equal([["xinxi", "不能赠送"], ["xinxi", "不能赠送"], ["gengxin_jinbi", "60"]], await giver.SyncAsync());

        await using var back = await TestClient.LoginAsync(server.Port, "dev-away");
        Assert.Equal("140", back.LoginFields[7]);
    }

    [Theory]
    [InlineData(TestStore.Sqlite)]
    [InlineData(TestStore.Postgres)]
    public async Task Two_players_giving_to_each_other_at_once_never_wait_on_each_other_and_lose_nothing(TestStore store)
    {
        // Each player sends 50 gifts without pausing, so the rate limit is set to 0 to have them
        // all answered.
        await using var server = await TestServer.StartAsync(o => o with { RateLimitPerSecond = 0 }, store);
        await using var first = await TestClient.LoginAsync(server.Port, "dev-first");
        await using var second = await TestClient.LoginAsync(server.Port, "dev-second");
        const int Rounds = 50;
        for (int i = 0; i < Rounds; i++)
        {
            // No reply is awaited between sends, so gifts in both directions overlap on the
            // server. If the two commands blocked each other, the syncs below would run out of
            // patience.
            await first.SendAsync(GiftCommands.Key, second.Id, "1");
            await second.SendAsync(GiftCommands.Key, first.Id, "1");
        }
        // Every gift was answered: each session's replies and the other's pushes all came through.
        // Once a session's own commands are done, what they told the other is queued before the
        // other's next reply; so the first is synced on both sides of the second.
        var seenByFirst = await first.SyncAsync();
        var seenBySecond = await second.SyncAsync();
        seenByFirst.AddRange(await first.SyncAsync());
        // Each session sees 100 gold updates: 50 for the gifts it makes and 50 for those it
        // receives.
        Assert.Equal(2 * Rounds, seenByFirst.Count(m => m[0] == "gengxin_jinbi"));
        Assert.Equal(2 * Rounds, seenBySecond.Count(m => m[0] == "gengxin_jinbi"));
        await first.DisposeAsync();
        await second.DisposeAsync();
        await server.RestartAsync();
        await using var a = await TestClient.LoginAsync(server.Port, "dev-first");
        await using var b = await TestClient.LoginAsync(server.Port, "dev-second");
        // Gifts only move gold, so the two starting sums of 100 must still add up to 200.
        Assert.Equal(200, int.Parse(a.LoginFields[7]) + int.Parse(b.LoginFields[7]));
    }

    [Theory]
    [InlineData(TestStore.Sqlite)]
    [InlineData(TestStore.Postgres)]
    public async Task A_write_that_breaks_a_unique_name_is_refused_with_its_toast_and_puts_the_name_back(TestStore store)
    {
        await using var server = await TestServer.StartAsync(store: store);
        await using (var first = await TestClient.LoginAsync(server.Port, "dev-first"))
        {
            await first.SendAsync(ProbeCommands.ClaimName, "先来的");
            Assert.Equal([["chang_name", "先来的"]], await first.SyncAsync());
        }
        await using var second = await TestClient.LoginAsync(server.Port, "dev-second");

        await second.SendAsync(ProbeCommands.ClaimName, "先来的");
        // SyncAsync returns everything sent before its own reply, so the toast is the only message
        // and no name change was announced.
        Assert.Equal([["xinxi", ProbeCommands.Taken]], await second.SyncAsync());
        // Looks at the player in the server's memory, which must be back to the default name and
        // not keep the refused one.
        Assert.Equal("侠客" + second.Id, server.Context.Sessions.Playing(long.Parse(second.Id))!.Player!.Name);
        // The session plays on, and its next write goes through.
        await second.SendAsync(ProbeCommands.ClaimName, "后来的");
        Assert.Equal([["chang_name", "后来的"]], await second.SyncAsync());
        await second.DisposeAsync();
        await using var again = await TestClient.LoginAsync(server.Port, "dev-second");
        // The new login shows that the second claim was also stored.
        Assert.Equal("后来的", again.LoginFields[2]);
    }

    [Fact]
    public async Task A_command_started_over_by_a_busy_join_says_what_it_said_once()
    {
        await using var server = await TestServer.StartAsync();
        await using var lower = await TestClient.LoginAsync(server.Port, "dev-lower");
        await using var sender = await TestClient.LoginAsync(server.Port, "dev-higher");
        long lowerId = long.Parse(lower.Id);
        // The scenario depends on this order: the busy player must have the lower id for the
        // sender to have to let go of its own lock.
        Assert.True(lowerId < long.Parse(sender.Id));

        // The lower id is busy: the command lets go of its own lock to wait, and starts over.
        using (await server.Context.Locks.HoldAsync(lowerId, CancellationToken.None))
        {
            await sender.SendAsync(ProbeCommands.GreetThenJoin, lower.Id);
            // Polls until the command is really queued for the lower player's lock, and throws if
            // that takes longer than the patience. Releasing the lock earlier could let the join
            // succeed at once, with no starting over to test.
            using var patience = new CancellationTokenSource(TestClient.Patience);
            while (server.Context.Locks.WaitingFor(lowerId) < 1) await Task.Delay(5, patience.Token);
        }
        // A greeting repeated by the second run would add another entry and break the equality;
        // the gold goes from 100 to 101.
        Assert.Equal([["xinxi", ProbeCommands.Greeting], ["gengxin_jinbi", "101"]], await sender.SyncAsync());
    }
}
