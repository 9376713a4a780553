/*
 * Builds database files in layout 1 or 2 from fixed SQL, independently of the server's current
 * schema, and reads single values back from a file. Create runs the table definitions and the
 * caller's rows as one command text, and Scalar can then query the same path. Both open an
 * unpooled connection and close it before returning, so no handle lingers when a server opens or
 * replaces the file.
 */
using Microsoft.Data.Sqlite;

namespace Xiake.Server.Tests.Support;

/// <summary>A database in the first layout, one wide players row, written by hand as those servers made it.</summary>
public static class WideDatabase
{
    private const string Version1 = """
        CREATE TABLE players (
            id INTEGER PRIMARY KEY, device TEXT NOT NULL UNIQUE, name TEXT NOT NULL UNIQUE,
            level INTEGER NOT NULL, exp INTEGER NOT NULL, gold INTEGER NOT NULL, rage INTEGER NOT NULL,
            difficulty INTEGER NOT NULL, monster_choice INTEGER NOT NULL, recycle TEXT NOT NULL, arena INTEGER NOT NULL,
            class_state INTEGER NOT NULL, quest_step INTEGER NOT NULL, quest_progress INTEGER NOT NULL,
            wins INTEGER NOT NULL, losses INTEGER NOT NULL, enhance TEXT NOT NULL, last_active_ms INTEGER NOT NULL
        );
        CREATE TABLE pieces (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players(id),
            wid INTEGER NOT NULL, pinzhi INTEGER NOT NULL, jiage INTEGER NOT NULL, shiyong INTEGER NOT NULL,
            suo INTEGER NOT NULL, zhuansheng INTEGER NOT NULL, pingfen INTEGER NOT NULL,
            hp INTEGER NOT NULL, atk INTEGER NOT NULL, def INTEGER NOT NULL, sudu INTEGER NOT NULL, mat INTEGER NOT NULL
        );
        CREATE INDEX pieces_by_player ON pieces(player_id);
        CREATE TABLE items (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players(id),
            wid INTEGER NOT NULL, count INTEGER NOT NULL, jiage INTEGER NOT NULL, UNIQUE (player_id, wid)
        );
        PRAGMA user_version = 1;
        """;

    /// <summary>
    /// Runs on top of Version1, never alone. Rows that leave these columns out get 0, -1 and 0.
    /// </summary>
    private const string Version2 = """
        ALTER TABLE players ADD COLUMN class INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN previous_class INTEGER NOT NULL DEFAULT -1;
        ALTER TABLE players ADD COLUMN rebirths INTEGER NOT NULL DEFAULT 0;
        PRAGMA user_version = 2;
        """;

    /// <summary>Writes the tables of <paramref name="version"/> (1 or 2), then the rows' SQL.</summary>
    public static void Create(string path, int version, string rows)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        // Version 2 is reached by running both scripts in order; anything below 2 gives layout 1.
        // The rows come last because they need the tables. The tables are created unconditionally,
        // so a path that already holds them makes this throw.
        cmd.CommandText = (version >= 2 ? Version1 + Version2 : Version1) + rows;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row: null when there is no row, DBNull for an SQL NULL,
    /// and long for an integer.
    /// </summary>
    public static object? Scalar(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }
}
