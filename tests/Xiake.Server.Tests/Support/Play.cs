namespace Xiake.Server.Tests.Support;

/// <summary>
/// One idle battle as the client sees it: every message from the request's answer on (the
/// previous battle's held result first) to its own result, which came after its replay time.
/// </summary>
public sealed record PlayedBattle(string[] Battle, string[] Result, List<string[]> All)
{
    public string[] Lines => Battle[1].Split('[')[1..];
}

public static class Play
{
    /// <summary>
    /// Asks for a battle and reads its answer. With a clock, lets the replay's time pass and reads
    /// the held result (a later command fetches it). Without one, the result stays held until the
    /// next request, as when a client asks again at once; <see cref="PlayedBattle.Result"/> is
    /// then the previous battle's, which that request brought.
    /// </summary>
    public static async Task<PlayedBattle> BattleAsync(TestClient client, ManualTime? time)
    {
        await client.SendAsync("battle");
        var all = await client.CollectUntilAsync("battle");
        var battle = all[^1];
        if (time != null)
        {
            time.Advance(ReplayTime(battle));
            all.AddRange(await client.SyncAsync());
        }
        var result = all.LastOrDefault(f => f[0] == "battle_get") ?? [];
        return new PlayedBattle(battle, result, all);
    }

    public static TimeSpan ReplayTime(string[] battle) =>
        TimeSpan.FromSeconds((62.0 * (battle[1].Split('[').Length - 1) + 1) / 50);
}
