using System.Collections.Concurrent;
using System.Diagnostics;

namespace Xiake.LoadTool;

/// <summary>
/// One simulated player in an open loop: its battles are asked for when they are due, whatever
/// the server answers, and each is timed from when it was due, so a server falling behind shows
/// in full.
/// </summary>
internal sealed class OfferingClient(Connection connection)
{
    private readonly ConcurrentQueue<long> _due = new();

    public List<double> LatenciesMs { get; } = new(1024);
    public int Unanswered { get; private set; }

    /// <summary>Where in each interval this client's battles fall, as a share of it.</summary>
    public double Phase { get; } = Random.Shared.NextDouble();

    /// <summary>Asks for the battle due at <paramref name="at"/> (a Stopwatch timestamp).</summary>
    public void Ask(long at)
    {
        _due.Enqueue(at);
        connection.Send(connection.BattleRequest);
    }

    /// <summary>Reads the answers of <paramref name="total"/> battles; those due from <paramref name="measureFrom"/> on are timed.</summary>
    public async Task ReadAsync(int total, long measureFrom, CancellationToken late)
    {
        LatenciesMs.Clear();
        Unanswered = 0;
        int answered = 0;
        try
        {
            for (; answered < total; answered++)
            {
                await connection.ReadUntilAsync(Connection.BattleAnswer, late);
                long now = Stopwatch.GetTimestamp();
                _due.TryDequeue(out long at); // queued before the request was sent
                if (at >= measureFrom) LatenciesMs.Add(Stopwatch.GetElapsedTime(at, now).TotalMilliseconds);
            }
        }
        catch (OperationCanceledException)
        {
            Unanswered = total - answered;
        }
    }
}
