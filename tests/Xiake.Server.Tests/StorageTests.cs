/*
 * Checks that what players do reaches the database and survives, on SQLite and on PostgreSQL where
 * the behaviour is shared. Some tests drive the store, the checkpointer or the batch cap directly;
 * the others start a server, play or alter the database through SQL, and look at the rows or at
 * how a new start reacts. The private helpers hide the differences between the two databases, such
 * as where the layout version is kept and how triggers are written.
 */
using Microsoft.Data.Sqlite;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class StorageTests
{
    /// <summary>
    /// The cap moves by doubling or halving and stays between 512 and 8192: a full 512 with one
    /// command waiting gives 1024, and 100 taken of 2048 gives 1024 as well.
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
        Assert.Equal(next, Storage.GameStore.NextCap(cap, taken, waiting));

    [Fact]
    public void The_checkpointer_copies_the_whole_log_back_after_a_commit()
    {
        // Declared first and so disposed last, after the checkpointer and the writer have let go
        // of the database file.
        using var folder = new TempFolder("xiake-server-");
        // Without pooling a disposed connection really closes its file, which the removal of the
        // folder relies on.
        string connectionString = $"Data Source={folder.File("wal.db")};Pooling=False";
        using var writer = new SqliteConnection(connectionString);
        writer.Open();
        // Automatic checkpoints are off, so the writer's commits leave the log alone and any
        // copying is the checkpointer's work. 200 rows of 1000 bytes fill about 49 pages of 4096
        // bytes, hence the bound of 40 below.
        Storage.SqliteDatabase.Exec(writer, "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0; CREATE TABLE t (v BLOB);"
            + "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200) INSERT INTO t SELECT randomblob(1000) FROM n;");
        var checkpoints = new SqliteConnection(connectionString);
        checkpoints.Open();
        using var checkpointer = new Storage.WalCheckpointer(checkpoints);

        checkpointer.Committed();

        // The pass need not be finished when Committed returns, so the test waits for it, ten
        // seconds at most.
        Assert.True(SpinWait.SpinUntil(() => checkpointer.Passes > 0, TimeSpan.FromSeconds(10)), "no checkpoint ran");
        Assert.True(checkpointer.LogPages > 40, $"log of {checkpointer.LogPages} pages");
        using var cmd = writer.CreateCommand();
        cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        using var row = cmd.ExecuteReader();
        row.Read();
        Assert.Equal(checkpointer.LogPages, row.GetInt64(1));
        Assert.Equal(row.GetInt64(1), row.GetInt64(2)); // nothing was left to copy
    }

    [Theory]
    [InlineData(TestStore.Sqlite)]
    [InlineData(TestStore.Postgres)]
    public async Task A_restarted_server_finds_players_with_their_pieces_and_items(TestStore store)
    {
        await using var server = await TestServer.StartAsync(store: store);
        string[] pieces, items;
        await using (var client = await TestClient.LoginAsync(server.Port, "dev-keep"))
        {
            // Sixty battles give drops time to pile up; the NotEmpty check at the end makes sure
            // that two empty lists were not compared.
            for (int i = 0; i < 60; i++) await Play.BattleAsync(client, server.Time);
            (pieces, items) = await ListsAsync(client);
        }
        // The client is closed by now, so the lists read afterwards come from the restarted
        // server's own load.
        await server.RestartAsync();
        await using var back = await TestClient.LoginAsync(server.Port, "dev-keep");
        var (piecesAfter, itemsAfter) = await ListsAsync(back);
        Assert.Equal(pieces, piecesAfter);
        Assert.Equal(items, itemsAfter);
        Assert.NotEmpty(pieces);
    }

    /// <summary>
    /// Commands queued together share a transaction; one whose write breaks a constraint (a name
    /// taken meanwhile) fails alone, as such, and the others are kept whole.
    /// </summary>
    [Theory]
    [InlineData(TestStore.Sqlite)]
    [InlineData(TestStore.Postgres)]
    public async Task A_write_that_breaks_a_constraint_fails_alone_and_the_commands_beside_it_are_kept(TestStore store)
    {
        using var db = new StandaloneDatabase(store);
        await using (var players = db.OpenStore())
        {
            // Takes the next id from the store itself, so the three new players cannot collide on
            // it.
            State.Player Make(string name) => new() { Id = players.NextPlayerId(), Device = "dev-" + name, Name = name, Level = 1 };
            State.Player first = Make("先来的"), second = Make("后到的"), third = Make("旁观的");
            await players.CommitAsync([Storage.Change.Create(first), Storage.Change.Create(second), Storage.Change.Create(third)]);

            // Two players may not share a name, so storing this one breaks the constraint; the
            // object in memory keeps the wrong name all the same.
            second.Name = first.Name;
            second.Gold = third.Gold = 500;
            // None of these commits is awaited yet, so they queue up and the failing one lands
            // among them, with another good one behind it.
            var writes = Enumerable.Range(0, 20).Select(i => players.CommitAsync([new Storage.Change(third, Storage.Features.Account)])).ToList();
            var taken = players.CommitAsync([new Storage.Change(second, Storage.Features.Name | Storage.Features.Account)]);
            writes.Add(players.CommitAsync([new Storage.Change(first, Storage.Features.Account), new Storage.Change(third, Storage.Features.Account)]));

            // Only the commit that carried the taken name may throw, and the error must still be
            // recognisable as a constraint violation.
            var e = await Assert.ThrowsAnyAsync<Exception>(() => taken);
            Assert.True(Storage.Database.IsConstraintViolation(e), e.ToString());
            // Would throw if a neighbour had been dragged down by the failed write.
            await Task.WhenAll(writes);
        }
        // The first store is disposed, so the players are read from the database and not from the
        // objects changed above.
        await using var reopened = db.OpenStore();
        var stored = new List<State.Player>();
        foreach (string device in new[] { "dev-先来的", "dev-后到的", "dev-旁观的" })
            stored.Add((await reopened.LoadByIdAsync((await reopened.FindIdAsync(device, CancellationToken.None))!.Value, CancellationToken.None))!);
        // The second player keeps the old name and also 0 gold: the gold sent in the same change
        // is undone with the name.
        Assert.Equal([("先来的", 0), ("后到的", 0), ("旁观的", 500)], stored.Select(p => (p.Name, p.Gold)));
    }

    /// <summary>
    /// Returns the pieces first, though the items are asked for first: getwupin comes in answer to
    /// login_get, getwuqi to its own command.
    /// </summary>
    private static async Task<(string[], string[])> ListsAsync(TestClient client)
    {
        await client.SendAsync("login_get", "", "");
        var items = await client.ExpectAsync("getwupin");
        await client.SendAsync("getwuqi", "", "");
        return (await client.ExpectAsync("getwuqi"), items);
    }

    // The layout's version: SQLite's user_version, a row of the versions on PostgreSQL.
    private static string Layout(TestStore store) =>
        store == TestStore.Sqlite ? "PRAGMA user_version" : "SELECT version FROM schema_versions WHERE feature = 'layout'";

    [Theory]
    [InlineData(TestStore.Sqlite, "PRAGMA user_version = 99")]
    [InlineData(TestStore.Sqlite, "UPDATE schema_versions SET version = 99 WHERE feature = 'quests'")]
    [InlineData(TestStore.Postgres, "UPDATE schema_versions SET version = 99 WHERE feature = 'layout'")]
    [InlineData(TestStore.Postgres, "UPDATE schema_versions SET version = 99 WHERE feature = 'quests'")]
    public async Task The_database_is_at_the_current_schema_and_a_newer_one_is_refused(TestStore store, string newer)
    {
        await using var server = await TestServer.StartAsync(store: store);
        // The server must let go of the database first, or the new start would be refused as in
        // use before any version is looked at.
        await server.Server.StopAsync();
        if (store == TestStore.Sqlite) Assert.Equal("wal", Text(server, "PRAGMA journal_mode"));
        // Checked before the version is raised, so the later refusal can only come from the newer
        // number.
        Assert.Equal(Storage.Schema.Version, server.InProcess.Scalar(Layout(store)));
        await server.InProcess.ExecuteAsync(newer);
        var e = await Assert.ThrowsAsync<Storage.DatabaseFileException>(() => GameServer.StartAsync(SameDatabase(server)));
        Assert.Contains("newer", e.Message);
    }

    /// <summary>
    /// Gives null when the result is not text, which includes SQL NULL.
    /// </summary>
    private static string? Text(TestServer server, string sql)
    {
        using var connection = server.InProcess.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar() as string;
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so the database is the only thing a second server
    /// can clash over.
    /// </summary>
    private static ServerOptions SameDatabase(TestServer server) =>
        new() { Port = 0, DatabasePath = server.DatabasePath, Postgres = server.InProcess.Postgres };

    [Theory]
    [InlineData(TestStore.Sqlite)]
    [InlineData(TestStore.Postgres)]
    public async Task A_second_server_on_the_same_database_is_refused(TestStore store)
    {
        await using var server = await TestServer.StartAsync(store: store);
        var e = await Assert.ThrowsAsync<Storage.DatabaseInUseException>(() => GameServer.StartAsync(SameDatabase(server)));
        Assert.Contains("in use", e.Message);
        // The refused start must leave the first server working: it still accepts a login.
        await using var client = await TestClient.LoginAsync(server.Port, "dev-still");
    }

    [Fact]
    public async Task A_postgres_database_whose_tables_are_not_what_its_version_says_is_refused_naming_it()
    {
        await using var server = await TestServer.StartAsync(store: TestStore.Postgres);
        await server.Server.StopAsync();
        // The version rows stay as they were, so only a comparison with the real tables can find
        // the missing column, and the message has to name it.
        await server.InProcess.ExecuteAsync("ALTER TABLE combat DROP COLUMN wins");
        var e = await Assert.ThrowsAsync<Storage.DatabaseFileException>(() => GameServer.StartAsync(SameDatabase(server)));
        Assert.Contains("cannot use the PostgreSQL database", e.Message);
        Assert.Contains("wins", e.Message);
    }

    [Fact]
    public async Task A_postgres_number_beyond_32_bits_is_kept_and_read_capped()
    {
        await using var server = await TestServer.StartAsync(store: TestStore.Postgres);
        // Creates the player's row and leaves again, so the seeded numbers are read afresh at the
        // next login.
        await using (await TestClient.LoginAsync(server.Port, "dev-rich")) { }
        await server.SeedAsync("UPDATE players SET gold = 99999999999, exp = -99999999999");
        // The column itself holds the full number; the cap to 2147483647 is applied only when it
        // is read into the game.
        Assert.Equal(99999999999, server.InProcess.Scalar("SELECT gold FROM players"));

        await using var rich = await TestClient.LoginAsync(server.Port, "dev-rich");
        Assert.Equal(int.MaxValue.ToString(), rich.LoginFields[Protocol.Shapes.LoginReply.Gold]);
        // A battle must still go through with gold at the upper limit and exp far below zero.
        await Play.BattleAsync(rich, server.Time);
    }

    /// <summary>
    /// The options name only the host and nothing that permits it, so the start has to fail with an
    /// ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("192.168.1.10")]
    public async Task Listening_beyond_loopback_must_be_asked_for(string host)
    {
        using var folder = new TempFolder("xiake-server-");
        await Assert.ThrowsAsync<ArgumentException>(() => GameServer.StartAsync(new ServerOptions { Host = host, Port = 0, DatabasePath = folder.File("s.db") }));
    }

    /// <summary>
    /// Each row holds a command without the sender's key and id, which the test appends, and the
    /// parts it should write, in alphabetical order as the query returns them.
    /// </summary>
    public static TheoryData<TestStore, string, string> PartsWritten()
    {
        var data = new TheoryData<TestStore, string, string>();
        foreach (var store in new[] { TestStore.Sqlite, TestStore.Postgres })
        {
            data.Add(store, "change_nandu|3|", "combat");
            data.Add(store, "bat_xz|0|", "combat");
            data.Add(store, "battle_style|1|", "combat");
            data.Add(store, "chang_name|新名字", "name");
            // Only reads, so an empty string is expected: no part may be written.
            data.Add(store, "shezhi_get|", "");
            // A battle touches three parts at once; inventory, progression, arena and name have to
            // stay out.
            data.Add(store, "battle", "account,combat,quests");
        }
        return data;
    }

    /// <summary>A command writes the rows of the parts it changed and no others; the name's own update only on a rename.</summary>
    [Theory]
    [MemberData(nameof(PartsWritten))]
    public async Task A_command_writes_only_the_parts_it_changed(TestStore store, string command, string written)
    {
        await using var server = await TestServer.StartAsync(store: store);
        await using (var first = await TestClient.LoginAsync(server.Port, "dev-parts")) { }
        // The triggers sit on tables that exist since the server started, and are in place before
        // the login that sends the command.
        await server.SeedAsync(WriteTriggers(store));
        await using var client = await TestClient.LoginAsync(server.Port, "dev-parts");
        // Logging in may write as well; clearing the table leaves only what the command does.
        await server.InProcess.ExecuteAsync("DELETE FROM writes");
        await client.SendRawAsync($"{command}|{client.Key}|{client.Id}");
        // Waits until the command has been dealt with before its writes are counted.
        await client.SyncAsync();
        // With no rows both aggregates give NULL, which Text turns into null and the fallback into
        // the empty string expected for a command that writes nothing.
        Assert.Equal(written, Text(server, store == TestStore.Sqlite
            ? "SELECT group_concat(part) FROM (SELECT DISTINCT part FROM writes ORDER BY part)"
            : "SELECT string_agg(DISTINCT part, ',' ORDER BY part) FROM writes") ?? "");
    }

    // A table of the parts updated, filled by a trigger on each part's table.
    private static string WriteTriggers(TestStore store)
    {
        (string Name, string Columns, string Table)[] triggers =
        [
            ("account", " OF level, exp, gold, rage, last_active_ms", "players"), ("name", " OF name", "players"),
            .. new[] { "combat", "inventory", "progression", "quests", "arena" }.Select(t => (t, "", t)),
        ];
        // An UPDATE OF trigger fires when a listed column is set, even to the value it already
        // had, so needless writes are noted too. That also splits the players table into account
        // and name. PostgreSQL triggers must call a function, so one function serves them all and
        // gets the part's name as its argument; the NULL it returns is ignored after an update.
        return store == TestStore.Sqlite
            ? "CREATE TABLE writes (part TEXT);" + string.Concat(triggers.Select(t =>
                $"CREATE TRIGGER {t.Name}_written AFTER UPDATE{t.Columns} ON {t.Table} BEGIN INSERT INTO writes VALUES ('{t.Name}'); END;"))
            : "CREATE TABLE writes (part TEXT);" +
              "CREATE FUNCTION note_write() RETURNS trigger AS 'BEGIN INSERT INTO writes VALUES (TG_ARGV[0]); RETURN NULL; END' LANGUAGE plpgsql;" +
              string.Concat(triggers.Select(t =>
                $"CREATE TRIGGER {t.Name}_written AFTER UPDATE{t.Columns} ON {t.Table} FOR EACH ROW EXECUTE FUNCTION note_write('{t.Name}');"));
    }
}
