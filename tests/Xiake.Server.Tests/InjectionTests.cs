/*
 * Checks that the dice and clock handed in through the server options decide battles and the
 * current day. One test plays a battle on two fresh servers with equal seeds; the other sets a
 * manual clock and a custom zone directly on a server context.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

/// <summary>The server's dice and clock come from its options.</summary>
public class InjectionTests
{
    [Fact]
    public async Task Fixed_dice_fight_the_same_battle_on_every_run()
    {
        var battles = new List<string[]>();
        for (int run = 0; run < 2; run++)
        {
            // Each run needs its own Random, since a shared one would carry on its sequence into
            // the second battle.
            await using var server = await TestServer.StartAsync(o => o with { Random = new Random(7) });
            await using var client = await TestClient.LoginAsync(server.Port, "dev-dice");
            battles.Add((await Play.BattleAsync(client, server.Time)).Lines);
        }
        Assert.Equal(battles[0], battles[1]);
    }

    [Theory]
    [InlineData(0, 8, "2026-01-01")]
    [InlineData(-10, 8, "2025-12-31")]
    [InlineData(-10, 10, "2026-01-01")]
    public void The_day_turns_at_midnight_in_the_configured_zone(int offsetHours, int hoursAfterMidnightUtc, string day)
    {
        var time = new ManualTime();
        // The clock starts at 08:00 UTC, so subtracting 8 counts from midnight: 8 stays at 08:00,
        // which is 22:00 the day before at offset -10.
        time.Advance(TimeSpan.FromHours(hoursAfterMidnightUtc - 8));
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(offsetHours), "test", "test");
        var server = new ServerContext(new ServerOptions { TimeProvider = time, TimeZone = zone }, store: null!);
        Assert.Equal(DateOnly.Parse(day), server.Today);
    }
}
