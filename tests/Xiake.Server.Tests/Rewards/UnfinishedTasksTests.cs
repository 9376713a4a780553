using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Rewards;

public class UnfinishedTasksTests
{
    // The server's clock starts on 2026-01-01; its day is UTC's.
    [Theory]
    [InlineData("2026-01-01", 4, "4")]
    [InlineData("2025-12-31", 0, "10")]
    public async Task The_refresh_after_a_reward_reports_todays_stamina_and_the_open_quest(string staminaDay, int stamina, string shown)
    {
        await using var server = await TestServer.StartAsync(o => o with { TimeZone = TimeZoneInfo.Utc });
        string id;
        await using (var first = await TestClient.LoginAsync(server.Port, "dev-tasks")) id = first.Id;
        await server.SeedAsync("""
            INSERT INTO arena (player_id, stamina, stamina_day) VALUES ($id, $stamina, $day)
                ON CONFLICT (player_id) DO UPDATE SET stamina = $stamina, stamina_day = $day;
            """, ("$id", long.Parse(id)), ("$stamina", stamina), ("$day", staminaDay));
        await using var client = await TestClient.LoginAsync(server.Port, "dev-tasks");

        await client.SendAsync("weiwancheng_send", "");
        Assert.Equal([["tili", shown], ["zhuxian", "击败10只怪物", "金币:200,经验:100", "0/10"]], await client.SyncAsync());
    }
}
