using Microsoft.Data.Sqlite;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class StorageTests
{
    [Fact]
    public async Task A_restarted_server_finds_players_with_their_pieces_and_items()
    {
        await using var server = await TestServer.StartAsync();
        string[] pieces, items;
        await using (var client = await TestClient.LoginAsync(server.Port, "dev-keep"))
        {
            for (int i = 0; i < 60; i++) await Play.BattleAsync(client, server.Time);
            (pieces, items) = await ListsAsync(client);
        }
        await server.RestartAsync();
        await using var back = await TestClient.LoginAsync(server.Port, "dev-keep");
        var (piecesAfter, itemsAfter) = await ListsAsync(back);
        Assert.Equal(pieces, piecesAfter);
        Assert.Equal(items, itemsAfter);
        Assert.NotEmpty(pieces);
    }

    private static async Task<(string[], string[])> ListsAsync(TestClient client)
    {
        await client.SendAsync("login_get", "", "");
        var items = await client.ExpectAsync("getwupin");
        await client.SendAsync("getwuqi", "", "");
        return (await client.ExpectAsync("getwuqi"), items);
    }

    [Fact]
    public async Task The_database_is_in_wal_mode_at_the_current_schema_and_a_newer_one_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        await server.Server.StopAsync();
        await using (var connection = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA journal_mode";
            Assert.Equal("wal", cmd.ExecuteScalar());
            cmd.CommandText = "PRAGMA user_version";
            Assert.Equal((long)Storage.Schema.Version, cmd.ExecuteScalar());
            cmd.CommandText = "PRAGMA user_version = 99";
            cmd.ExecuteNonQuery();
        }
        var e = await Assert.ThrowsAsync<InvalidOperationException>(() => GameServer.StartAsync(new ServerOptions { Port = 0, DatabasePath = server.DatabasePath }));
        Assert.Contains("newer", e.Message);
    }

    [Fact]
    public async Task A_second_server_on_the_same_database_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var e = await Assert.ThrowsAsync<InvalidOperationException>(() => GameServer.StartAsync(new ServerOptions { Port = 0, DatabasePath = server.DatabasePath }));
        Assert.Contains("in use", e.Message);
        await using var client = await TestClient.LoginAsync(server.Port, "dev-still");
    }

    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("192.168.1.10")]
    public async Task Listening_beyond_loopback_must_be_asked_for(string host)
    {
        using var folder = new TempFolder("xiake-server-");
        await Assert.ThrowsAsync<ArgumentException>(() => GameServer.StartAsync(new ServerOptions { Host = host, Port = 0, DatabasePath = folder.File("s.db") }));
    }
}
