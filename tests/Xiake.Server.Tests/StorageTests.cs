/*
 * Checks how the server keeps its state in SQLite, at two levels. Two tests call storage pieces
 * directly: the batch sizing function, and the checkpointer against a database in a temporary
 * folder. The others start servers in process; those that need a database's state drive the server
 * through TestClient and look at the file through client lists or through a second, unpooled
 * connection. Such a test stops or restarts the server first when it must change the schema or
 * version, and reads beside the running server when it only watches writes.
 */
using Microsoft.Data.Sqlite;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class StorageTests
{
    /// <summary>
    /// In these rows the cap moves by one doubling or halving, within 512 to 8192. A full batch
    /// with even one write waiting doubles 512 to 1024. Taking 1500 of 2048 is above the half mark
    /// of 1024, so the cap stays; taking 100 halves it to 1024. At 512 a batch of 3 changes
    /// nothing, because that is the floor.
    /// </summary>
    [Theory]
    [InlineData(512, 512, 1, 1024)]     // a backlog outlasts a full transaction: take more next time
    [InlineData(4096, 4096, 9000, 8192)]
    [InlineData(8192, 8192, 9000, 8192)] // never beyond the largest
    [InlineData(512, 512, 0, 512)]      // full, but nothing waits
    [InlineData(2048, 1500, 0, 2048)]   // more than half full: stays
    [InlineData(2048, 100, 0, 1024)]    // drained: back towards the smallest
    [InlineData(512, 3, 0, 512)]
    public void The_batch_cap_grows_with_a_backlog_and_shrinks_once_drained(int cap, int taken, int waiting, int next) =>
        Assert.Equal(next, Storage.SqliteGameStore.NextCap(cap, taken, waiting));

    [Fact]
    public void The_checkpointer_copies_the_whole_log_back_after_a_commit()
    {
        using var folder = new TempFolder("xiake-server-");
        string connectionString = $"Data Source={folder.File("wal.db")};Pooling=False";
        using var writer = new SqliteConnection(connectionString);
        writer.Open();
        // Turning automatic checkpoints off keeps the writer from copying the log back itself, so
        // the frames are still there for the checkpointer. The 200 rows of 1000 bytes need about
        // 50 pages at SQLite's default page size of 4096, which is why more than 40 are expected
        // below.
        Storage.SqliteGameStore.Exec(writer, "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0; CREATE TABLE t (v BLOB);"
            + "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200) INSERT INTO t SELECT randomblob(1000) FROM n;");
        var checkpoints = new SqliteConnection(connectionString);
        checkpoints.Open();
        using var checkpointer = new Storage.WalCheckpointer(checkpoints);

        checkpointer.Committed();

        // The pass need not be over when Committed returns, so the test polls its counter for up
        // to ten seconds before reading LogPages.
        Assert.True(SpinWait.SpinUntil(() => checkpointer.Passes > 0, TimeSpan.FromSeconds(10)), "no checkpoint ran");
        Assert.True(checkpointer.LogPages > 40, $"log of {checkpointer.LogPages} pages");
        using var cmd = writer.CreateCommand();
        cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        using var row = cmd.ExecuteReader();
        row.Read();
        Assert.Equal(checkpointer.LogPages, row.GetInt64(1));
        Assert.Equal(row.GetInt64(1), row.GetInt64(2)); // nothing was left to copy
    }

    [Fact]
    public async Task A_restarted_server_finds_players_with_their_pieces_and_items()
    {
        await using var server = await TestServer.StartAsync();
        string[] pieces, items;
        await using (var client = await TestClient.LoginAsync(server.Port, "dev-keep"))
        {
            // Passing the clock makes each battle run out its replay time and deliver its result
            // before the next one is asked for.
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

    /// <summary>
    /// The second request goes out only after the first answer is read, because ExpectAsync
    /// discards messages with other keys while it waits. The pieces are therefore read last, though
    /// they come first in the tuple.
    /// </summary>
    private static async Task<(string[], string[])> ListsAsync(TestClient client)
    {
        await client.SendAsync("login_get", "", "");
        var items = await client.ExpectAsync("getwupin");
        await client.SendAsync("getwuqi", "", "");
        return (await client.ExpectAsync("getwuqi"), items);
    }

    /// <summary>
    /// The two rows raise the version in different places: the number for the whole database, and
    /// the one kept for a single feature. Either alone must stop the server from starting.
    /// </summary>
    [Theory]
    [InlineData("PRAGMA user_version = 99")]
    [InlineData("UPDATE schema_versions SET version = 99 WHERE feature = 'quests'")]
    public async Task The_database_is_in_wal_mode_at_the_current_schema_and_a_newer_one_is_refused(string newer)
    {
        await using var server = await TestServer.StartAsync();
        await server.Server.StopAsync();
        await using (var connection = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA journal_mode";
            // WAL mode is recorded in the database file, so a fresh connection reports what the
            // stopped server had set.
            Assert.Equal("wal", cmd.ExecuteScalar());
            cmd.CommandText = "PRAGMA user_version";
            // SQLite integers come back as boxed long values; without the cast an int would not
            // compare equal to them.
            Assert.Equal((long)Storage.Schema.Version, cmd.ExecuteScalar());
            cmd.CommandText = newer;
            cmd.ExecuteNonQuery();
        }
        var e = await Assert.ThrowsAsync<Storage.DatabaseFileException>(() => GameServer.StartAsync(new ServerOptions { Port = 0, DatabasePath = server.DatabasePath }));
        Assert.Contains("newer", e.Message);
    }

    [Fact]
    public async Task A_second_server_on_the_same_database_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        // Port 0 lets the system pick a free port, so the refusal comes from the shared database
        // file and not from a port clash.
        var e = await Assert.ThrowsAsync<Storage.DatabaseInUseException>(() => GameServer.StartAsync(new ServerOptions { Port = 0, DatabasePath = server.DatabasePath }));
        Assert.Contains("in use", e.Message);
        // The login shows that the first server still serves clients after the second was turned
        // away.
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

    /// <summary>A command writes the rows of the parts it changed and no others; the name's own update only on a rename.</summary>
    [Theory]
    [InlineData("change_nandu|3|", "combat")]
    [InlineData("bat_xz|0|", "combat")]
    [InlineData("battle_style|1|", "combat")]
    [InlineData("chang_name|新名字", "name")]
    [InlineData("shezhi_get|", "")]
    [InlineData("battle", "account,combat,quests")]
    public async Task A_command_writes_only_the_parts_it_changed(string command, string written)
    {
        await using var server = await TestServer.StartAsync();
        await using (var first = await TestClient.LoginAsync(server.Port, "dev-parts")) { }
        string[] parts = ["combat", "inventory", "progression", "quests", "arena"];
        // Triggers live in the database file, so they outlast the restart inside SeedAsync. The
        // account and the name share the players table and are told apart by column: UPDATE OF
        // fires when a listed column is named in the SET clause, even if its value stays the same.
        await server.SeedAsync(
            "CREATE TABLE writes (part TEXT);" +
            "CREATE TRIGGER account_written AFTER UPDATE OF level, exp, gold, rage, last_active_ms ON players BEGIN INSERT INTO writes VALUES ('account'); END;" +
            "CREATE TRIGGER name_written AFTER UPDATE OF name ON players BEGIN INSERT INTO writes VALUES ('name'); END;" +
            string.Concat(parts.Select(t => $"CREATE TRIGGER {t}_written AFTER UPDATE ON {t} BEGIN INSERT INTO writes VALUES ('{t}'); END;")));
        await using var client = await TestClient.LoginAsync(server.Port, "dev-parts");
        await using (var db = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            // Drops whatever the restart and this login recorded, so that only the command's own
            // writes are counted.
            cmd.CommandText = "DELETE FROM writes";
            cmd.ExecuteNonQuery();
            await client.SendRawAsync($"{command}|{client.Key}|{client.Id}");
            // Waits for the reply to a later command, since some of the commands tested may give
            // no answer to wait for.
            await client.SyncAsync();
            // DISTINCT folds repeated writes to a part into one name, and the inner sort gives the
            // alphabetical order the rows expect. With no writes group_concat yields NULL, which
            // the cast and the fallback turn into the empty string.
            cmd.CommandText = "SELECT group_concat(part) FROM (SELECT DISTINCT part FROM writes ORDER BY part)";
            Assert.Equal(written, cmd.ExecuteScalar() as string ?? "");
        }
    }
}
