/*
 * Reads a player from one wide `players` row, then adds the pieces and items from their own tables
 * over the same connection. Both lookups share one query that differs only in the column it
 * matches. Switches and enhancement levels are stored as comma-separated numbers in a text column,
 * and the helpers at the end turn such text into fixed-length arrays and back.
 */
using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

internal sealed partial class SqliteGameStore
{
    public Task<Player?> LoadByDeviceAsync(string device, CancellationToken ct) => LoadAsync("device", device, ct);

    public Task<Player?> LoadByIdAsync(long playerId, CancellationToken ct) => LoadAsync("id", playerId, ct);

    /// <summary>
    /// `column` becomes part of the SQL text, because a parameter can stand for a value but not for
    /// a column name. It must therefore stay a literal chosen in code, as the callers do with
    /// "device" and "id"; the value itself is bound.
    /// </summary>
    private async Task<Player?> LoadAsync(string column, object value, CancellationToken ct)
    {
        await using var connection = OpenConnection();
        Player? player;
        // The block ends the command and its reader before the next queries run on the same
        // connection.
        await using (var cmd = connection.CreateCommand())
        {
            // The getters below read by position, so this list and the ordinals 0 to 20 must
            // change together.
            cmd.CommandText = $"""
                SELECT id, device, name, level, exp, gold, rage, difficulty, monster_choice, recycle, arena,
                       class_state, quest_step, quest_progress, wins, losses, enhance, last_active_ms,
                       class, previous_class, rebirths
                FROM players WHERE {column} = $value
                """;
            cmd.Parameters.AddWithValue("$value", value);
            await using var r = await cmd.ExecuteReaderAsync(ct);
            // No matching row gives null, and the pieces and items are then not queried.
            if (!await r.ReadAsync(ct)) return null;
            player = new Player
            {
                Id = r.GetInt64(0),
                Device = r.GetString(1),
                Name = r.GetString(2),
                Level = r.GetInt32(3),
                Exp = r.GetInt32(4),
                Gold = r.GetInt32(5),
                Rage = r.GetInt32(6),
                Difficulty = r.GetInt32(7),
                MonsterChoice = r.GetInt32(8),
                Recycle = ParseFlags(r.GetString(9), 3),
                Arena = r.GetInt32(10),
                ClassState = r.GetInt32(11),
                QuestStep = r.GetInt32(12),
                QuestProgress = r.GetInt32(13),
                Wins = r.GetInt32(14),
                Losses = r.GetInt32(15),
                Enhance = ParseNumbers(r.GetString(16), Player.SlotCount),
                LastActiveMs = r.GetInt64(17),
                Class = r.GetInt32(18),
                PreviousClass = r.GetInt32(19),
                Rebirths = r.GetInt32(20),
            };
        }
        await LoadPiecesAsync(connection, player, ct);
        await LoadItemsAsync(connection, player, ct);
        return player;
    }

    public async Task<bool> NameTakenAsync(string name, long exceptPlayerId, CancellationToken ct)
    {
        await using var connection = OpenConnection();
        await using var cmd = connection.CreateCommand();
        // The player's own row is left out, so keeping the current name does not count as taken.
        // ExecuteScalar returns null when no row matches, which makes the answer false.
        cmd.CommandText = "SELECT 1 FROM players WHERE name = $name AND id <> $id";
        cmd.Parameters.AddWithValue("$name", name);
        cmd.Parameters.AddWithValue("$id", exceptPlayerId);
        return await cmd.ExecuteScalarAsync(ct) is not null;
    }

    /// <summary>
    /// Appends to the player's list without clearing it, so it expects a freshly built player.
    /// Ordering by id gives the same sequence on each load.
    /// </summary>
    private static async Task LoadPiecesAsync(SqliteConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = """
            SELECT id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat
            FROM pieces WHERE player_id = $id ORDER BY id
            """;
        cmd.Parameters.AddWithValue("$id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct))
        {
            player.Pieces.Add(new Piece
            {
                Id = r.GetInt64(0), Wid = r.GetInt32(1), Pinzhi = r.GetInt32(2), Jiage = r.GetInt32(3),
                Shiyong = r.GetInt32(4), Suo = r.GetInt32(5), Zhuansheng = r.GetInt32(6), Pingfen = r.GetInt32(7),
                Hp = r.GetInt32(8), Atk = r.GetInt32(9), Def = r.GetInt32(10), Sudu = r.GetInt32(11), Mat = r.GetInt32(12),
            });
        }
    }

    private static async Task LoadItemsAsync(SqliteConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT id, wid, count, jiage FROM items WHERE player_id = $id ORDER BY id";
        cmd.Parameters.AddWithValue("$id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct))
            player.Items.Add(new ItemStack { Id = r.GetInt64(0), Wid = r.GetInt32(1), Count = r.GetInt32(2), Jiage = r.GetInt32(3) });
    }

    /// <summary>
    /// Any nonzero number counts as on: "1,0,2" with a count of 3 gives true, false, true.
    /// </summary>
    private static bool[] ParseFlags(string text, int count) =>
        ParseNumbers(text, count).Select(v => v != 0).ToArray();

    /// <summary>
    /// The result has exactly `count` entries whatever the text holds. Missing or unreadable parts
    /// become 0, since TryParse sets its output to 0 on failure, and surplus parts are ignored:
    /// "5,x" with a count of 3 gives 5, 0, 0, and "1,2,3,4" gives 1, 2, 3.
    /// </summary>
    private static int[] ParseNumbers(string text, int count)
    {
        var values = new int[count];
        string[] parts = text.Split(',');
        for (int i = 0; i < count && i < parts.Length; i++) int.TryParse(parts[i], out values[i]);
        return values;
    }

    /// <summary>
    /// Produces the form ParseNumbers reads: 5, 0, 2 becomes "5,0,2".
    /// </summary>
    private static string JoinNumbers(IEnumerable<int> values) => string.Join(',', values);
}
