using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.World;

/// <summary>Players with building stones, gold and crystals seeded, and their city founded.</summary>
internal static class WorldSteps
{
    private static long _nextStack = 950001;

    /// <summary>Makes the player and seeds it; the server restarts, so log in only after every player is made.</summary>
    public static async Task<string> PlayerAsync(TestServer server, string device, int stones = 0, int gold = 0, int crystals = 0)
    {
        string id;
        await using (var first = await TestClient.LoginAsync(server.Port, device)) id = first.Id;
        await server.SeedAsync(
            """
            UPDATE players SET gold = $gold WHERE id = $id;
            INSERT INTO items (id, player_id, wid, count, jiage) VALUES ($s1, $id, 2, $stones, 0), ($s2, $id, 14, $crystals, 0);
            """,
            ("$id", long.Parse(id)), ("$gold", gold), ("$stones", stones), ("$crystals", crystals),
            ("$s1", Interlocked.Increment(ref _nextStack)), ("$s2", Interlocked.Increment(ref _nextStack)));
        return device;
    }

    public static async Task FoundAsync(TestClient client, string name)
    {
        await client.SendAsync("ditu_chuangjian", "0", name);
        var replies = await client.SyncAsync();
        Assert.Equal("ditu_chuangjian", replies[0][0]);
    }

    public static async Task<string[]> MapAsync(TestClient client)
    {
        await client.SendAsync("get_qianyi", "");
        return (await client.ExpectAsync("get_qianyi"))[1].Split('[');
    }
}
