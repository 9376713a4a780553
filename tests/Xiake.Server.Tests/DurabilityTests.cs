/*
 * Kills a server process three times on one database and checks after each restart that nothing it
 * had confirmed is gone. The record of confirmed facts grows from the client's replies during a
 * round and is compared with the login and the piece list at the start of the next. The same test
 * runs on SQLite and on Postgres.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class DurabilityTests
{
    /// <summary>What the server had acknowledged to the client when it was killed.</summary>
    private sealed record Acknowledged(string Name, int Level, int Gold, HashSet<string> PieceIds);

    [Theory]
    [InlineData(TestStore.Sqlite)]
    [InlineData(TestStore.Postgres)]
    public async Task A_killed_server_loses_nothing_it_had_acknowledged(TestStore store)
    {
        using var db = new StandaloneDatabase(store);
        // The first round compares with a new player's state: default name, level 1, 100 gold and
        // no pieces.
        var acknowledged = new Acknowledged("侠客10001", 1, 100, []);
        for (int round = 0; round < 3; round++)
        {
            await using var server = await db.StartAsync();
            await using var client = await TestClient.LoginAsync(server.Port, "dev-durable");
            AssertKept(acknowledged, client.LoginFields);
            await client.SendAsync("getwuqi", "", "");
            var list = await client.ExpectAsync("getwuqi");
            // The first argument is the expected subset: confirmed pieces must all be listed, and
            // extra ones are allowed. A piece's id is the fifth part of its text.
            Assert.Superset(acknowledged.PieceIds, list[1..^1].Select(p => p.Split('[')[4]).ToHashSet());

            string name = "不灭" + round;
            await client.SendRawAsync($"chang_name|{name}|{client.Key}|{client.Id}");
            await client.ExpectAsync("chang_name");
            acknowledged = acknowledged with { Name = name };
            for (int i = 0; i < 20; i++)
            {
                var played = await Play.BattleAsync(client, time: null);
                // The set is changed in place, and with copies only the reference, so ids gathered
                // in earlier rounds carry over.
                acknowledged.PieceIds.UnionWith(played.All.Where(m => m[0] == "wuqi_add").Select(m => m[1].Split('[')[4]));
                // Asked again at once: what came is the previous battle's result, none the first time.
                if (played.Result.Length > 0)
                    acknowledged = acknowledged with { Level = int.Parse(played.Result[3]), Gold = int.Parse(played.Result[4]) };
            }
            // Requests in flight when the process dies: any of them may or may not have been written.
            for (int i = 0; i < 5; i++) await client.SendAsync("battle");
            await server.KillAsync();
        }
    }

    /// <summary>
    /// The name must match exactly, as no rename is in flight at the kill. Level and gold may be
    /// higher, since battles not yet confirmed may have been written.
    /// </summary>
    private static void AssertKept(Acknowledged acknowledged, string[] login)
    {
        Assert.Equal(acknowledged.Name, login[2]);
        Assert.True(int.Parse(login[3]) >= acknowledged.Level, $"level {login[3]} < {acknowledged.Level}");
        Assert.True(int.Parse(login[7]) >= acknowledged.Gold, $"gold {login[7]} < {acknowledged.Gold}");
    }
}
