/*
 * Checks how the server meets a database it cannot use and stored values that are out of range.
 * Unusable files are made by MakeAsync and given to a separate server process, whose exit code and
 * error output are judged. Odd values are written with Exec into the database of a stopped
 * in-process server, which is then restarted and must still answer a login and a battle.
 */
using Microsoft.Data.Sqlite;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Attacks;

public class BadDatabaseTests
{
    /// <summary>
    /// Each first value must match a case in MakeAsync exactly: its switch has no default, so an
    /// unknown kind would leave no file at all. The second value is the part of the error line that
    /// tells the causes apart.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "random bytes", "is not a Xiake database or is damaged" },
        { "a text file", "is not a Xiake database or is damaged" },
        { "damaged pages", "is not a Xiake database or is damaged" },
        { "the right version with wrong tables", "is not a Xiake database or is damaged" },
        { "the right version with foreign tables and no version table", "is not a Xiake database or is damaged" },
        { "foreign tables without a version", "is not a Xiake database or is damaged" },
        { "a newer version", "is newer than this server" },
        { "a folder", "it is a folder" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public async Task A_file_that_cannot_serve_ends_the_server_with_one_sentence_naming_it(string kind, string sentence)
    {
        using var folder = new TempFolder("xiake-server-");
        string db = folder.File("server.db");
        await MakeAsync(kind, db);

        var (exitCode, stderr) = await ServerProcess.RunToExitAsync(db);
        Assert.Equal(1, exitCode);
        // Exactly one non-empty line may be printed; it must name the path, and the text that
        // opens a stack trace line must be absent.
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(db, line);
        Assert.Contains(sentence, line);
        Assert.DoesNotContain("   at ", line);
    }

    /// <summary>
    /// On Linux /proc/version exists but is no ordinary writable file, so opening it fails for a
    /// reason other than another server's lock, and the message must not confuse the two.
    /// </summary>
    [Fact]
    public async Task A_path_the_server_cannot_use_is_not_taken_for_one_in_use()
    {
        var (exitCode, stderr) = await ServerProcess.RunToExitAsync("/proc/version");
        Assert.NotEqual(0, exitCode);
        Assert.DoesNotContain("in use by another server", stderr);
        Assert.Contains("/proc/version", stderr);
    }

    [Fact]
    public async Task A_stored_number_beyond_32_bits_is_capped_and_the_login_answered()
    {
        await using var server = await TestServer.StartAsync();
        // This login only creates the player row that the UPDATE changes.
        await using (await TestClient.LoginAsync(server.Port, "dev-rich")) { }
        await server.Server.StopAsync();
        // SQLite integers hold 64 bits, so both values are stored whole, beyond the 32-bit range
        // on either side. Gold must read back as 2147483647, and the battle shows that the player
        // remains playable with the extreme exp too.
        Exec(server.DatabasePath, "UPDATE players SET gold = 99999999999, exp = -99999999999");
        await server.RestartAsync();

        await using var rich = await TestClient.LoginAsync(server.Port, "dev-rich");
        Assert.Equal(int.MaxValue.ToString(), rich.LoginFields[Protocol.Shapes.LoginReply.Gold]);
        await Play.BattleAsync(rich, server.Time);
    }

    [Fact]
    public async Task A_stored_day_that_is_no_day_reads_as_none_and_the_login_answered()
    {
        await using var server = await TestServer.StartAsync();
        await using (await TestClient.LoginAsync(server.Port, "dev-day")) { }
        await server.Server.StopAsync();
        // OR REPLACE makes the statement work whether or not the login already created an arena
        // row. SQLite accepts the word as a day, so it is the server's reading that is tested.
        Exec(server.DatabasePath, "INSERT OR REPLACE INTO arena (player_id, points, stamina, stamina_day) SELECT id, 0, 0, 'yesterday' FROM players");
        await server.RestartAsync();

        await using var client = await TestClient.LoginAsync(server.Port, "dev-day");
        await Play.BattleAsync(client, server.Time);
    }

    private static async Task MakeAsync(string kind, string db)
    {
        switch (kind)
        {
            case "random bytes":
                // The bytes follow a fixed formula, so each run gets the same file: 0, 138, 25,
                // 163 and so on. It starts with 0 and so lacks SQLite's header text.
                File.WriteAllBytes(db, [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 7919 % 251))]);
                break;
            case "a text file":
                File.WriteAllText(db, "players: 10001 侠客10001\n");
                break;
            case "damaged pages":
                await MakeGoodAsync(db);
                using (var file = new FileStream(db, FileMode.Open))
                {
                    // Skipping 4096 bytes, SQLite's default page size, leaves the header intact,
                    // so the file still looks like a database; the next 12288 bytes are
                    // overwritten.
                    file.Position = 4096;
                    file.Write([.. Enumerable.Repeat((byte)0xA5, 4096 * 3)]);
                }
                break;
            case "the right version with wrong tables":
                // user_version is a number SQLite keeps in the file header. With 3 there, the
                // version alone does not give the file away; the tables must be looked at.
                Exec(db, "CREATE TABLE players (id INTEGER PRIMARY KEY, nickname TEXT); PRAGMA user_version = 3;");
                break;
            case "the right version with foreign tables and no version table":
                Exec(db, "CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT); PRAGMA user_version = 3;");
                break;
            case "foreign tables without a version":
                Exec(db, "CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT);");
                break;
            case "a newer version":
                Exec(db, "PRAGMA user_version = 99;");
                break;
            case "a folder":
                Directory.CreateDirectory(db);
                break;
        }
    }

    // A database of a few players with pieces, in one file (its log folded in).
    private static async Task MakeGoodAsync(string db)
    {
        // The inner block ends the server before the log is folded in, because SQLite cannot leave
        // WAL mode while another connection is open.
        await using (var server = await ServerProcess.StartAsync(db))
        {
            for (int i = 0; i < 20; i++)
            {
                await using var client = await TestClient.LoginAsync(server.Port, "dev-page-" + i);
                for (int b = 0; b < 5; b++) await Play.BattleAsync(client, time: null);
            }
        }
        // Pages left in a separate log could be read in place of the damaged ones and hide the
        // damage.
        Exec(db, "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode = DELETE;");
    }

    /// <summary>
    /// Opening creates a missing file, which the cases that start from nothing rely on. Pooling is
    /// off so that disposing the connection really closes the file before a server opens it.
    /// Several statements parted by semicolons run in one call.
    /// </summary>
    private static void Exec(string db, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Pooling = false }.ToString());
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
