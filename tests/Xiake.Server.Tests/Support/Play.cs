namespace Xiake.Server.Tests.Support;

/// <summary>One idle battle as the client sees it.</summary>
public sealed record PlayedBattle(string[] Battle, string[] Result, List<string[]> All)
{
    public string[] Lines => Battle[1].Split('[')[1..];
}

public static class Play
{
    /// <summary>Asks for a battle, reads up to its "battle_get", then lets the replay's time pass on the clock.</summary>
    public static async Task<PlayedBattle> BattleAsync(TestClient client, ManualTime? time)
    {
        await client.SendAsync("battle");
        var all = await client.CollectUntilAsync("battle_get");
        var battle = all.Single(f => f[0] == "battle");
        var played = new PlayedBattle(battle, all[^1], all);
        time?.Advance(TimeSpan.FromSeconds((62.0 * played.Lines.Length + 1) / 50));
        return played;
    }
}
