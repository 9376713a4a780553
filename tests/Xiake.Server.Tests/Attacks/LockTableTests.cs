using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Attacks;

/// <summary>Made-up ids must not grow the server's memory: the lock table holds only the locks in use.</summary>
public class LockTableTests
{
    [Fact]
    public async Task Sneak_attacks_on_made_up_ids_are_refused_and_leave_no_lock_behind()
    {
        await using var server = await TestServer.StartAsync(o => o with { RateLimitPerSecond = 0 });
        string away;
        await using (var target = await TestClient.LoginAsync(server.Port, "locks-away")) away = target.Id;
        Assert.True(await server.LoggedAsync("closed"));
        await using var attacker = await TestClient.LoginAsync(server.Port, "locks-attacker");
        long last = long.Parse(attacker.Id);
        string[] madeUp = [.. Enumerable.Range(1, 1000).Select(i => (last + i * 1_000_003L).ToString()), "0", long.MaxValue.ToString()];

        // No lock is taken for one either: a made-up id held elsewhere does not hold the attack up.
        using (await server.Context.Locks.HoldAsync(long.Parse(madeUp[0]), CancellationToken.None))
        {
            await attacker.SendAsync("touxi", madeUp[0]);
            Assert.Equal(["xinxi", "该玩家不存在"], await attacker.ExpectAsync("xinxi"));
        }
        foreach (string id in madeUp) await attacker.SendAsync("touxi", id);
        var answers = await attacker.SyncAsync();
        Assert.Equal(madeUp.Length, answers.Count(m => m is ["xinxi", "该玩家不存在"]));
        Assert.Equal(0, server.Context.Locks.Count);

        // A real player's lock is made for the attack and dropped after it.
        await attacker.SendAsync("touxi", away);
        await attacker.ExpectAsync("touxi");
        await attacker.SyncAsync();
        Assert.Equal(0, server.Context.Locks.Count);
    }
}
