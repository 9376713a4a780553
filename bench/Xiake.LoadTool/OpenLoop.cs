using System.Diagnostics;

namespace Xiake.LoadTool;

/// <summary>
/// The clients together offer each rate in turn for a warm-up and a measured span; the highest
/// rate whose p99 stays under the goal, every battle answered, is the one the server holds.
/// </summary>
internal static class OpenLoop
{
    public const double GoalP99Ms = 20;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2), Drain = TimeSpan.FromSeconds(10);

    public static async Task RunAsync(Connection[] connections, int duration, int[] rates)
    {
        var all = connections.Select(c => new OfferingClient(c)).ToArray();
        int? held = null;
        Console.WriteLine($"clients {all.Length}, open loop, {duration} s measured per rate (after {WarmUp.TotalSeconds:0} s warm-up)");
        foreach (int rate in rates)
        {
            long start = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 10;
            long measureFrom = start + (long)(WarmUp.TotalSeconds * Stopwatch.Frequency);
            long allocatedBefore = GC.GetTotalAllocatedBytes();
            var senders = new Senders(all, start, measureFrom + duration * Stopwatch.Frequency, Stopwatch.Frequency * all.Length / rate);
            using var late = new CancellationTokenSource(Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), senders.End) + Drain);
            var reading = all.Select(c => c.ReadAsync(senders.Total(c), measureFrom, late.Token)).ToArray();
            foreach (var thread in senders.Run()) thread.Join();
            await Task.WhenAll(reading);
            // The whole step, warm-up included; with the server in this process its share is in it.
            long allocatedPerBattle = (GC.GetTotalAllocatedBytes() - allocatedBefore) / Math.Max(1, all.Sum(senders.Total));
            var latencies = Latencies.Of(all.SelectMany(c => c.LatenciesMs));
            int unanswered = all.Sum(c => c.Unanswered);
            bool holds = unanswered == 0 && latencies.P99 < GoalP99Ms;
            Console.WriteLine($"offered {rate} /s: answered {latencies.Count / (double)duration:0} /s, {latencies}{(unanswered > 0 ? $", {unanswered} unanswered" : "")}, {allocatedPerBattle} B allocated per battle in this process{(holds ? "" : " (not held)")}");
            if (unanswered > 0) break; // the connections no longer line answers up with requests
            if (holds) held = rate;
        }
        Console.WriteLine(held is int r ? $"highest rate held with p99 under {GoalP99Ms} ms: {r} battles/s" : $"no rate held with p99 under {GoalP99Ms} ms");
    }
}
