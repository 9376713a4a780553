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

    private sealed record PendingChange(Change Change, TaskCompletionSource Done);

    public Task CommitAsync(Change change)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!_pending.Writer.TryWrite(new PendingChange(change, done)))
            done.SetException(new ObjectDisposedException(nameof(SqliteGameStore)));
        return done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        _pending.Writer.TryComplete();
        await _writerLoop;
        SqliteConnection.ClearAllPools();
    }

    private void StartWriter(SqliteConnection connection) =>
        _writerLoop = Task.Factory.StartNew(() => WriteLoop(connection), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);

    // Group commit: everything queued while the previous transaction ran goes into the next one;
    // each change sits in its own savepoint so one failing change fails alone.
    private void WriteLoop(SqliteConnection connection)
    {
        using var _ = connection;
        using var statements = new WriteStatements(connection);
        var batch = new List<PendingChange>(MaxChangesPerTransaction);
        var outcomes = new List<Exception?>(MaxChangesPerTransaction);
        var reader = _pending.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            batch.Clear();
            outcomes.Clear();
            while (batch.Count < MaxChangesPerTransaction && reader.TryRead(out var next)) batch.Add(next);
            try
            {
                using var tx = connection.BeginTransaction();
                statements.Enlist(tx);
                foreach (var pending in batch) outcomes.Add(statements.ApplyInSavepoint(pending.Change));
                tx.Commit();
            }
            catch (Exception e)
            {
                foreach (var pending in batch) pending.Done.TrySetException(e);
                continue;
            }
            for (int i = 0; i < batch.Count; i++)
            {
                if (outcomes[i] is { } failure) batch[i].Done.TrySetException(failure);
                else batch[i].Done.TrySetResult();
            }
        }
    }

    /// <summary>The prepared statements of the writer connection.</summary>
    private sealed class WriteStatements : IDisposable
    {
        private readonly SqliteConnection _connection;
        private readonly SqliteCommand _player;
        private readonly SqliteCommand _piece;
        private readonly SqliteCommand _removePiece;
        private readonly SqliteCommand _item;
        private readonly SqliteCommand _savepoint;
        private readonly SqliteCommand _release;
        private readonly SqliteCommand _rollback;

        public WriteStatements(SqliteConnection connection)
        {
            _connection = connection;
            _player = Prepare("""
                INSERT INTO players (id, device, name, level, exp, gold, rage, difficulty, monster_choice, recycle,
                                     arena, class_state, quest_step, quest_progress, wins, losses, enhance, last_active_ms,
                                     class, previous_class, rebirths)
                VALUES ($id, $device, $name, $level, $exp, $gold, $rage, $difficulty, $monster, $recycle,
                        $arena, $class, $qstep, $qprogress, $wins, $losses, $enhance, $active,
                        $zhiye, $previous, $rebirths)
                ON CONFLICT(id) DO UPDATE SET name = excluded.name, level = excluded.level, exp = excluded.exp,
                    gold = excluded.gold, rage = excluded.rage, difficulty = excluded.difficulty,
                    monster_choice = excluded.monster_choice, recycle = excluded.recycle, arena = excluded.arena,
                    class_state = excluded.class_state, quest_step = excluded.quest_step,
                    quest_progress = excluded.quest_progress, wins = excluded.wins, losses = excluded.losses,
                    enhance = excluded.enhance, last_active_ms = excluded.last_active_ms,
                    class = excluded.class, previous_class = excluded.previous_class, rebirths = excluded.rebirths
                """, "$id", "$device", "$name", "$level", "$exp", "$gold", "$rage", "$difficulty", "$monster",
                "$recycle", "$arena", "$class", "$qstep", "$qprogress", "$wins", "$losses", "$enhance", "$active",
                "$zhiye", "$previous", "$rebirths");
            _piece = Prepare("""
                INSERT OR REPLACE INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat)
                VALUES ($id, $player, $wid, $pinzhi, $jiage, $shiyong, $suo, $zhuansheng, $pingfen, $hp, $atk, $def, $sudu, $mat)
                """, "$id", "$player", "$wid", "$pinzhi", "$jiage", "$shiyong", "$suo", "$zhuansheng", "$pingfen",
                "$hp", "$atk", "$def", "$sudu", "$mat");
            _removePiece = Prepare("DELETE FROM pieces WHERE id = $id AND player_id = $player", "$id", "$player");
            _item = Prepare("""
                INSERT OR REPLACE INTO items (id, player_id, wid, count, jiage) VALUES ($id, $player, $wid, $count, $jiage)
                """, "$id", "$player", "$wid", "$count", "$jiage");
            _savepoint = Prepare("SAVEPOINT change");
            _release = Prepare("RELEASE change");
            _rollback = Prepare("ROLLBACK TO change");
        }

        public void Enlist(SqliteTransaction tx)
        {
            foreach (var cmd in All()) cmd.Transaction = tx;
        }

        public Exception? ApplyInSavepoint(Change change)
        {
            _savepoint.ExecuteNonQuery();
            try
            {
                Apply(change);
                _release.ExecuteNonQuery();
                return null;
            }
            catch (SqliteException e)
            {
                _rollback.ExecuteNonQuery();
                _release.ExecuteNonQuery();
                return e;
            }
        }

        private void Apply(Change change)
        {
            Player p = change.Player;
            Run(_player, p.Id, p.Device, p.Name, p.Level, p.Exp, p.Gold, p.Rage, p.Difficulty, p.MonsterChoice,
                JoinNumbers(p.Recycle.Select(f => f ? 1 : 0)), p.Arena, p.ClassState, p.QuestStep, p.QuestProgress,
                p.Wins, p.Losses, JoinNumbers(p.Enhance), p.LastActiveMs, p.Class, p.PreviousClass, p.Rebirths);
            foreach (var w in change.SavedPieces)
                Run(_piece, w.Id, p.Id, w.Wid, w.Pinzhi, w.Jiage, w.Shiyong, w.Suo, w.Zhuansheng, w.Pingfen,
                    w.Hp, w.Atk, w.Def, w.Sudu, w.Mat);
            foreach (long id in change.RemovedPieces) Run(_removePiece, id, p.Id);
            foreach (var s in change.SavedItems) Run(_item, s.Id, p.Id, s.Wid, s.Count, s.Jiage);
        }

        private static void Run(SqliteCommand cmd, params object[] values)
        {
            for (int i = 0; i < values.Length; i++) cmd.Parameters[i].Value = values[i];
            cmd.ExecuteNonQuery();
        }

        private SqliteCommand Prepare(string sql, params string[] names)
        {
            var cmd = _connection.CreateCommand();
            cmd.CommandText = sql;
            foreach (string name in names) cmd.Parameters.Add(new SqliteParameter { ParameterName = name });
            return cmd;
        }

        private IEnumerable<SqliteCommand> All() => [_player, _piece, _removePiece, _item, _savepoint, _release, _rollback];

        public void Dispose()
        {
            foreach (var cmd in All()) cmd.Dispose();
        }
    }
}
