using System.Diagnostics;

namespace Xiake.LoadTool;

/// <summary>
/// One simulated player in a closed loop: battle request, wait for its result, optionally wait
/// out the replay as the real client does, and record each round trip.
/// </summary>
internal sealed class IdleClient(Connection connection, bool paced)
{
    public const int PacedSpreadMs = 10_000;

    public List<double> LatenciesMs { get; } = new(4096);
    public long MessagesMeasured { get; private set; }

    /// <summary>Runs the loop until <paramref name="stop"/>; only round trips that start while <paramref name="measuring"/> holds count.</summary>
    public async Task RunAsync(Func<bool> measuring, CancellationToken stop)
    {
        try
        {
            // Real players did not all log in at the same instant; without a spread the paced
            // clients would ask in lock-step bursts.
            if (paced) await Task.Delay(Random.Shared.Next(PacedSpreadMs), stop);
            while (!stop.IsCancellationRequested)
            {
                bool measured = measuring();
                long start = Stopwatch.GetTimestamp();
                await connection.SendAsync(connection.BattleRequest);
                var log = await connection.ReadUntilAsync(Connection.BattleAnswer, stop, _ =>
                {
                    if (measured) MessagesMeasured++;
                });
                int lines = log.Count(c => c == '[');
                if (measured) LatenciesMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (paced) await Task.Delay(TimeSpan.FromSeconds((62.0 * lines + 1) / 50), stop);
            }
        }
        catch (OperationCanceledException) { }
        finally
        {
            connection.Dispose();
        }
    }
}
