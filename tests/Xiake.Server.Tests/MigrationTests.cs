/*
 * Checks that a database in the old layout is converted when the server opens it, and that a
 * conversion which fails changes nothing. WideDatabase.Create writes the old file with the rows
 * given below, and ReplaceDatabaseAsync puts it in place of the server's own. The first test then
 * looks at the result from three sides: the messages a client receives, the store opened directly,
 * and the tables themselves. The second puts an obstacle in the way and reads the old values back.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

/// <summary>Databases of the first layout, one wide players row, opened by today's server.</summary>
public class MigrationTests
{
    private const string Device = "dev-wide";

    // 2026-01-01 08:00 UTC, the test clock's start: no time away, so no offline battles change the values.
    private const long LastActiveMs = 1767254400000;

    /// <summary>
    /// Almost every column of player 10007 holds a value of its own, so a value lost or copied into
    /// the wrong place shows up. Player 10008 is there with mostly empty values and holds the
    /// highest id, from which the numbering has to go on.
    /// </summary>
    private static readonly string Rows = $"""
        INSERT INTO players (id, device, name, level, exp, gold, rage, difficulty, monster_choice, recycle, arena,
                             class_state, quest_step, quest_progress, wins, losses, enhance, last_active_ms,
                             class, previous_class, rebirths)
        VALUES (10007, '{Device}', '旧日侠客', 37, 1234, 56789, 42, 3, 4, '1,0,1', 17,
                2, 4, 12, 321, 12, '1,2,3,4,5,6,7,8,9,10', {LastActiveMs}, 2, 1, 1),
               (10008, 'dev-other', '侠客10008', 1, 0, 100, 0, 0, -1, '0,0,0', 0, 0, 0, 0, 0, 0, '0,0,0,0,0,0,0,0,0,0', 0, 0, -1, 0);
        INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat)
        VALUES (500001, 10007, 10, 2, 0, 1, 1, 0, 321, 0, 120, 0, 0, 0),
               (500002, 10007, 13, 4, 55, 0, 0, 1, 99, 500, 0, 40, 0, 0);
        INSERT INTO items (id, player_id, wid, count, jiage) VALUES (700001, 10007, 0, 25, 3), (700002, 10007, 10, 2, 0);
        """;

    [Fact]
    public async Task A_database_of_one_wide_players_row_keeps_every_value()
    {
        await using var server = await TestServer.StartAsync();
        // The 2 is the version number stored in the old file; the second test reads it back as
        // user_version.
        await server.ReplaceDatabaseAsync(path => WideDatabase.Create(path, 2, Rows));

        await using (var fresh = await TestClient.ConnectAsync(server.Port))
        {
            await fresh.SendRawAsync(Protocol.Command.BuildLogin(false, Device));
            // The class is announced before the login reply, so this needs a raw connection that
            // gathers everything up to login.
            Assert.Equal(["chang_zhiye", "2"], (await fresh.CollectUntilAsync("login"))[0]);
        }
        await using (var client = await TestClient.LoginAsync(server.Port, Device))
        {
            // Level 37, one rebirth, the worn weapon's 120 atk with its main bonus 66 and its slot's
            // enhancement 1: (200 + (120 + 66) × 1.006) × 1.1 = 425 shows all of them survived.
            Assert.Equal(["旧日侠客", "37", "10007", "1[2[3[4[5[6[7[8[9[10", "51[1353[425[129[82[9[150[41[41[41",
                          "56789", "42", "3", "1[0[1", "17"], client.LoginFields[2..]);
            await client.SendAsync("login_get", "", "");
            // The stored progress of 12 appears as 12/30 in the quest of step 4.
            Assert.Equal(["zhuxian", "击败30只怪物", "金币:1000,经验:500", "12/30"], await client.ExpectAsync("zhuxian"));
            // The list gives id, kind and count of each item but not its price of 3, which is why
            // the price is read from the store further down.
            Assert.Equal(["getwupin", "700001[0[25", "700002[10[2"], await client.ExpectAsync("getwupin"));
            await client.SendAsync("getwuqi", "", "");
            // Each piece is given as wid, quality, price, worn, id, locked, rebirths and rating,
            // in the order of the seeded values 10, 2, 0, 1, 500001, 1, 0 and 321.
            Assert.Equal(["getwuqi", "10[2[0[1[500001[1[0[321", "13[4[55[0[500002[0[1[99", "2"], await client.ExpectAsync("getwuqi"));
            await client.SendAsync("shezhi_get", "");
            Assert.Equal(["shezhi_get", "2"], await client.ExpectAsync("shezhi_get"));
        }
        // The new player gets 10009, one above the highest id in the old file, so the numbering
        // continues and no existing player's id is given out again.
        await using (var newcomer = await TestClient.LoginAsync(server.Port, "dev-newcomer")) Assert.Equal("10009", newcomer.Id);
        // The server is stopped before the file is opened directly, so what is read is what the
        // server left behind.
        await server.Server.StopAsync();

        // What no message shows: read back from the store itself.
        await using (var store = Storage.GameStore.OpenSqlite(server.DatabasePath))
        {
            var id = await store.FindIdAsync(Device, CancellationToken.None);
            Assert.NotNull(id);
            var p = await store.LoadByIdAsync(id.Value, CancellationToken.None);
            Assert.NotNull(p);
            // The last active time is still the seeded one although the player has logged in
            // twice, because the test clock was not advanced.
            Assert.Equal((1234, 4, 321, 12, 1, 1, LastActiveMs), (p.Exp, p.MonsterChoice, p.Wins, p.Losses, p.PreviousClass, p.Rebirths, p.LastActiveMs));
            Assert.Equal([(500001L, 120, 0), (500002L, 0, 500)], p.Pieces.Select(w => (w.Id, w.Atk, w.Hp)));
            Assert.Equal([3, 0], p.Items.Select(s => s.Price));
        }
        // The version has gone from 2 to 3, and the next check finds no table with the wide_
        // prefix left over.
        Assert.Equal(3L, WideDatabase.Scalar(server.DatabasePath, "PRAGMA user_version"));
        Assert.Equal(0L, WideDatabase.Scalar(server.DatabasePath, "SELECT COUNT(*) FROM sqlite_master WHERE name LIKE 'wide_%'"));
        // Every feature's steps are applied, the features newer than the wide layout among them.
        foreach (var feature in Storage.FeatureStores.All)
            Assert.Equal((long)Storage.FeatureTables.Migrations(feature).Count, WideDatabase.Scalar(server.DatabasePath, $"SELECT version FROM schema_versions WHERE feature = '{feature.Feature}'"));
    }

    [Fact]
    public async Task A_migration_that_fails_leaves_the_old_database_as_it_was()
    {
        await using var server = await TestServer.StartAsync();
        // A table in the way of a feature's new one: the migration fails half-way through.
        var e = await Assert.ThrowsAsync<Storage.DatabaseFileException>(() =>
            server.ReplaceDatabaseAsync(path => WideDatabase.Create(path, 2, Rows + "CREATE TABLE quests (x INTEGER);")));
        // The caller gets an exception about the database file, with the SQLite error kept inside
        // it and the table in the way named in its message.
        Assert.IsType<Microsoft.Data.Sqlite.SqliteException>(e.InnerException);
        Assert.Contains("quests", e.Message);
        // The version, the gold and both pieces are as before, and none of the new tables exists.
        // The steps that had already run were therefore undone together with the failed one, and
        // the file is still a valid database of the old layout.
        Assert.Equal(2L, WideDatabase.Scalar(server.DatabasePath, "PRAGMA user_version"));
        Assert.Equal(56789L, WideDatabase.Scalar(server.DatabasePath, "SELECT gold FROM players WHERE id = 10007"));
        Assert.Equal(2L, WideDatabase.Scalar(server.DatabasePath, "SELECT COUNT(*) FROM pieces"));
        Assert.Equal(0L, WideDatabase.Scalar(server.DatabasePath, "SELECT COUNT(*) FROM sqlite_master WHERE name IN ('combat', 'schema_versions')"));
    }
}
