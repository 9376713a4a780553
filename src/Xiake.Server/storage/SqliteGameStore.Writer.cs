using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

internal sealed partial class SqliteGameStore
{
    private const int MaxChangesPerTransaction = 512;

    private readonly Channel<PendingChange> _pending = Channel.CreateUnbounded<PendingChange>(
        new UnboundedChannelOptions { SingleReader = true });
    private Task _writerLoop = Task.CompletedTask;

    private sealed record PendingChange(IReadOnlyList<Change> Changes, TaskCompletionSource Done);

    public Task CommitAsync(IReadOnlyList<Change> changes)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!_pending.Writer.TryWrite(new PendingChange(changes, done)))
            done.SetException(new ObjectDisposedException(nameof(SqliteGameStore)));
        return done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        _pending.Writer.TryComplete();
        await _writerLoop;
        SqliteConnection.ClearAllPools();
        await _ownership.DisposeAsync();
    }

    private void StartWriter(SqliteConnection connection) =>
        _writerLoop = Task.Factory.StartNew(() => WriteLoop(connection), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);

    // Group commit: everything queued while the previous transaction ran goes into the next one.
    // Should that transaction fail, each command's changes are retried in a transaction of their
    // own, so that one failing command (a name taken meanwhile) fails alone.
    private void WriteLoop(SqliteConnection connection)
    {
        using var _ = connection;
        using var statements = new WriteStatements(connection);
        var batch = new List<PendingChange>(MaxChangesPerTransaction);
        var reader = _pending.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            batch.Clear();
            while (batch.Count < MaxChangesPerTransaction && reader.TryRead(out var next)) batch.Add(next);
            if (TryCommit(connection, statements, batch) is null)
            {
                foreach (var pending in batch) pending.Done.TrySetResult();
                continue;
            }
            foreach (var pending in batch)
            {
                if (TryCommit(connection, statements, [pending]) is { } failure) pending.Done.TrySetException(failure);
                else pending.Done.TrySetResult();
            }
        }
    }

    private static Exception? TryCommit(SqliteConnection connection, WriteStatements statements, List<PendingChange> batch)
    {
        try
        {
            using var tx = connection.BeginTransaction();
            statements.Enlist(tx);
            foreach (var pending in batch)
                foreach (var change in pending.Changes) statements.Apply(change);
            tx.Commit();
            return null;
        }
        catch (Exception e)
        {
            // Whatever went wrong is the waiting command's failure; the writer itself goes on.
            return e;
        }
    }

    /// <summary>The prepared statements of the writer connection.</summary>
    private sealed class WriteStatements : IDisposable
    {
        private readonly SqliteConnection _connection;
        private static readonly string[] PlayerColumns =
            ["$id", "$name", "$level", "$exp", "$gold", "$rage", "$difficulty", "$monster", "$recycle",
             "$arena", "$class", "$qstep", "$qprogress", "$wins", "$losses", "$enhance", "$active",
             "$zhiye", "$previous", "$rebirths"];
        private readonly SqliteCommand _updatePlayer;
        private readonly SqliteCommand _insertPlayer;
        private readonly SqliteCommand _piece;
        private readonly SqliteCommand _removePiece;
        private readonly SqliteCommand _item;

        public WriteStatements(SqliteConnection connection)
        {
            _connection = connection;
            _updatePlayer = Prepare("""
                UPDATE players SET name = $name, level = $level, exp = $exp, gold = $gold, rage = $rage,
                    difficulty = $difficulty, monster_choice = $monster, recycle = $recycle, arena = $arena,
                    class_state = $class, quest_step = $qstep, quest_progress = $qprogress, wins = $wins,
                    losses = $losses, enhance = $enhance, last_active_ms = $active,
                    class = $zhiye, previous_class = $previous, rebirths = $rebirths
                WHERE id = $id
                """, PlayerColumns);
            _insertPlayer = Prepare("""
                INSERT INTO players (id, device, name, level, exp, gold, rage, difficulty, monster_choice, recycle,
                                     arena, class_state, quest_step, quest_progress, wins, losses, enhance, last_active_ms,
                                     class, previous_class, rebirths)
                VALUES ($id, $device, $name, $level, $exp, $gold, $rage, $difficulty, $monster, $recycle,
                        $arena, $class, $qstep, $qprogress, $wins, $losses, $enhance, $active,
                        $zhiye, $previous, $rebirths)
                """, ["$device", .. PlayerColumns]);
            _piece = Prepare("""
                INSERT OR REPLACE INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat)
                VALUES ($id, $player, $wid, $pinzhi, $jiage, $shiyong, $suo, $zhuansheng, $pingfen, $hp, $atk, $def, $sudu, $mat)
                """, "$id", "$player", "$wid", "$pinzhi", "$jiage", "$shiyong", "$suo", "$zhuansheng", "$pingfen",
                "$hp", "$atk", "$def", "$sudu", "$mat");
            _removePiece = Prepare("DELETE FROM pieces WHERE id = $id AND player_id = $player", "$id", "$player");
            _item = Prepare("""
                INSERT OR REPLACE INTO items (id, player_id, wid, count, jiage) VALUES ($id, $player, $wid, $count, $jiage)
                """, "$id", "$player", "$wid", "$count", "$jiage");
        }

        public void Enlist(SqliteTransaction tx)
        {
            foreach (var cmd in All())
            {
                cmd.Transaction = tx;
                cmd.Prepare();
            }
        }

        public void Apply(Change change)
        {
            Player p = change.Player;
            // Most changes are to known players: an update, and an insert only when it found none.
            Bind(_updatePlayer, p.Id, p.Name, p.Level, p.Exp, p.Gold, p.Rage, p.Difficulty, p.MonsterChoice,
                JoinNumbers(p.Recycle.Select(f => f ? 1 : 0)), p.Arena, p.ClassState, p.QuestStep, p.QuestProgress,
                p.Wins, p.Losses, JoinNumbers(p.Enhance), p.LastActiveMs, p.Class, p.PreviousClass, p.Rebirths);
            if (_updatePlayer.ExecuteNonQuery() == 0)
            {
                _insertPlayer.Parameters[0].Value = p.Device;
                for (int i = 0; i < _updatePlayer.Parameters.Count; i++)
                    _insertPlayer.Parameters[i + 1].Value = _updatePlayer.Parameters[i].Value;
                _insertPlayer.ExecuteNonQuery();
            }
            foreach (var w in change.SavedPieces)
                Run(_piece, w.Id, p.Id, w.Wid, w.Pinzhi, w.Jiage, w.Shiyong, w.Suo, w.Zhuansheng, w.Pingfen,
                    w.Hp, w.Atk, w.Def, w.Sudu, w.Mat);
            foreach (long id in change.RemovedPieces) Run(_removePiece, id, p.Id);
            foreach (var s in change.SavedItems) Run(_item, s.Id, p.Id, s.Wid, s.Count, s.Jiage);
        }

        private static void Run(SqliteCommand cmd, params object[] values)
        {
            Bind(cmd, values);
            cmd.ExecuteNonQuery();
        }

        private static void Bind(SqliteCommand cmd, params object[] values)
        {
            for (int i = 0; i < values.Length; i++) cmd.Parameters[i].Value = values[i];
        }

        private SqliteCommand Prepare(string sql, params string[] names)
        {
            var cmd = _connection.CreateCommand();
            cmd.CommandText = sql;
            foreach (string name in names) cmd.Parameters.Add(new SqliteParameter { ParameterName = name });
            return cmd;
        }

        private IEnumerable<SqliteCommand> All() => [_updatePlayer, _insertPlayer, _piece, _removePiece, _item];

        public void Dispose()
        {
            foreach (var cmd in All()) cmd.Dispose();
        }
    }
}
