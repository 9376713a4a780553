using Microsoft.Data.Sqlite;

namespace Xiake.Server.Storage;

/// <summary>The schema as a list of migrations; PRAGMA user_version counts those applied.</summary>
internal static class Schema
{
    private static readonly string[] Migrations =
    [
        """
        CREATE TABLE players (
            id INTEGER PRIMARY KEY,
            device TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL UNIQUE,
            level INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            gold INTEGER NOT NULL,
            rage INTEGER NOT NULL,
            difficulty INTEGER NOT NULL,
            monster_choice INTEGER NOT NULL,
            recycle TEXT NOT NULL,
            arena INTEGER NOT NULL,
            class_state INTEGER NOT NULL,
            quest_step INTEGER NOT NULL,
            quest_progress INTEGER NOT NULL,
            wins INTEGER NOT NULL,
            losses INTEGER NOT NULL,
            enhance TEXT NOT NULL,
            last_active_ms INTEGER NOT NULL
        );
        CREATE TABLE pieces (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            wid INTEGER NOT NULL,
            pinzhi INTEGER NOT NULL,
            jiage INTEGER NOT NULL,
            shiyong INTEGER NOT NULL,
            suo INTEGER NOT NULL,
            zhuansheng INTEGER NOT NULL,
            pingfen INTEGER NOT NULL,
            hp INTEGER NOT NULL,
            atk INTEGER NOT NULL,
            def INTEGER NOT NULL,
            sudu INTEGER NOT NULL,
            mat INTEGER NOT NULL
        );
        CREATE INDEX pieces_by_player ON pieces(player_id);
        CREATE TABLE items (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            wid INTEGER NOT NULL,
            count INTEGER NOT NULL,
            jiage INTEGER NOT NULL,
            UNIQUE (player_id, wid)
        );
        """,
        """
        ALTER TABLE players ADD COLUMN class INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN previous_class INTEGER NOT NULL DEFAULT -1;
        ALTER TABLE players ADD COLUMN rebirths INTEGER NOT NULL DEFAULT 0;
        """,
    ];

    public static int Version => Migrations.Length;

    public static void Migrate(SqliteConnection connection)
    {
        long current = Scalar(connection, "PRAGMA user_version");
        if (current > Migrations.Length)
            throw new InvalidOperationException($"database schema version {current} is newer than this server ({Migrations.Length})");
        for (int v = (int)current; v < Migrations.Length; v++)
        {
            using var tx = connection.BeginTransaction();
            using (var cmd = connection.CreateCommand())
            {
                cmd.Transaction = tx;
                cmd.CommandText = Migrations[v] + $"; PRAGMA user_version = {v + 1};";
                cmd.ExecuteNonQuery();
            }
            tx.Commit();
        }
    }

    public static long Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar() is long v ? v : 0;
    }
}
