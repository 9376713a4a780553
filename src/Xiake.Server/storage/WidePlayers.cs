using System.Data.Common;

namespace Xiake.Server.Storage;

/// <summary>
/// The first layout: one wide players row (user_version 1, and 2 with classes and rebirths), with
/// pieces and items beside it. Its tables are moved aside, each feature's first tables are made,
/// the rows are copied into them and the old tables dropped, all in the migration's transaction.
/// </summary>
internal static class WidePlayers
{
    /// <summary>The step the second wide version added; the first is brought to it before the copy.</summary>
    private const string ClassesAndRebirths = """
        ALTER TABLE players ADD COLUMN class INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN previous_class INTEGER NOT NULL DEFAULT -1;
        ALTER TABLE players ADD COLUMN rebirths INTEGER NOT NULL DEFAULT 0;
        """;

    /// <summary>The version of each feature's tables the copy below is written for.</summary>
    public static int FilledVersion(string feature) => feature is "account" or "combat" or "inventory" or "progression" or "quests" or "arena" ? 1 : 0;

    public static void MoveAside(DbTransaction tx, long version)
    {
        if (version < 2) Schema.Exec(tx, ClassesAndRebirths);
        // The index names would clash with the new tables'; a rename carries the references along.
        Schema.Exec(tx, """
            DROP INDEX pieces_by_player;
            ALTER TABLE players RENAME TO wide_players;
            ALTER TABLE pieces RENAME TO wide_pieces;
            ALTER TABLE items RENAME TO wide_items;
            """);
    }

    public static void CopyAndDrop(DbTransaction tx) => Schema.Exec(tx, """
        INSERT INTO players (id, device, name, level, exp, gold, rage, last_active_ms)
            SELECT id, device, name, level, exp, gold, rage, last_active_ms FROM wide_players;
        INSERT INTO combat (player_id, difficulty, monster_choice, wins, losses)
            SELECT id, difficulty, monster_choice, wins, losses FROM wide_players;
        INSERT INTO inventory (player_id, recycle, enhance) SELECT id, recycle, enhance FROM wide_players;
        INSERT INTO progression (player_id, class, previous_class, class_changes, rebirths)
            SELECT id, class, previous_class, class_state, rebirths FROM wide_players;
        INSERT INTO quests (player_id, step, progress) SELECT id, quest_step, quest_progress FROM wide_players;
        INSERT INTO arena (player_id, points) SELECT id, arena FROM wide_players;
        INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat)
            SELECT id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat FROM wide_pieces;
        INSERT INTO items (id, player_id, wid, count, jiage) SELECT id, player_id, wid, count, jiage FROM wide_items;
        DROP TABLE wide_pieces;
        DROP TABLE wide_items;
        DROP TABLE wide_players;
        """);
}
