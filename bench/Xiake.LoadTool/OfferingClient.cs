using System.Collections.Concurrent;
using System.Diagnostics;

namespace Xiake.LoadTool;

/// <summary>When one step of an open loop offers its battles, in Stopwatch timestamps.</summary>
internal sealed record Offer(long Start, long MeasureFrom, long End, double PerClientPerSecond);

/// <summary>
/// One simulated player in an open loop: asks for battles on a fixed schedule whatever the server
/// answers, and times each one from when it was due, so a server falling behind shows in full.
/// </summary>
internal sealed class OfferingClient(Connection connection)
{
    public List<double> LatenciesMs { get; } = new(1024);
    public int Unanswered { get; private set; }

    public async Task OfferAsync(Offer offer, TimeSpan drain)
    {
        LatenciesMs.Clear();
        Unanswered = 0;
        long interval = (long)(Stopwatch.Frequency / offer.PerClientPerSecond);
        // Each client starts at its own phase, so the offers are spread over the interval.
        long first = offer.Start + Random.Shared.NextInt64(interval);
        int total = first >= offer.End ? 0 : (int)((offer.End - 1 - first) / interval) + 1;
        var due = new ConcurrentQueue<long>();
        using var late = new CancellationTokenSource(Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), offer.End) + drain);
        var reading = ReadAsync(due, total, offer.MeasureFrom, late.Token);
        for (int k = 0; k < total; k++)
        {
            long at = first + k * interval;
            var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), at);
            if (wait > TimeSpan.Zero) await Task.Delay(wait);
            due.Enqueue(at);
            await connection.SendAsync(connection.BattleRequest);
        }
        await reading;
    }

    private async Task ReadAsync(ConcurrentQueue<long> due, int total, long measureFrom, CancellationToken late)
    {
        int answered = 0;
        try
        {
            for (; answered < total; answered++)
            {
                await connection.ReadUntilAsync("battle_get", late);
                long now = Stopwatch.GetTimestamp();
                due.TryDequeue(out long at);
                if (at >= measureFrom) LatenciesMs.Add(Stopwatch.GetElapsedTime(at, now).TotalMilliseconds);
            }
        }
        catch (OperationCanceledException)
        {
            Unanswered = total - answered;
        }
    }
}
