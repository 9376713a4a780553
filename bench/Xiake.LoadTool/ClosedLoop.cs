using System.Diagnostics;

namespace Xiake.LoadTool;

/// <summary>Every client asks again as soon as (or, paced, a replay after) its last battle was answered.</summary>
internal static class ClosedLoop
{
    public static async Task RunAsync(Connection[] connections, int duration, bool paced)
    {
        bool measuring = false;
        var all = connections.Select(c => new IdleClient(c, paced)).ToArray();
        using var stop = new CancellationTokenSource();
        var loops = all.Select(c => Task.Run(() => c.RunAsync(() => Volatile.Read(ref measuring), stop.Token))).ToArray();
        // Warm-up, not measured: unpaced clients settle at once, paced ones need their start spread.
        await Task.Delay(paced ? TimeSpan.FromMilliseconds(IdleClient.PacedSpreadMs) : TimeSpan.FromSeconds(2));
        var clock = Stopwatch.StartNew();
        Volatile.Write(ref measuring, true);
        await Task.Delay(TimeSpan.FromSeconds(duration));
        Volatile.Write(ref measuring, false);
        double elapsed = clock.Elapsed.TotalSeconds;
        stop.Cancel();
        await Task.WhenAll(loops);

        var latencies = Latencies.Of(all.SelectMany(c => c.LatenciesMs));
        long messages = all.Sum(c => c.MessagesMeasured);
        Console.WriteLine($"clients {all.Length}, {(paced ? "paced" : "unpaced")}, {elapsed:0.0} s measured");
        Console.WriteLine($"battles: {latencies.Count} ({latencies.Count / elapsed:0} /s); messages received: {messages} ({messages / elapsed:0} /s)");
        if (latencies.Count > 0) Console.WriteLine($"battle round trip: {latencies}");
    }
}
