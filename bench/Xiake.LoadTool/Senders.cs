using System.Diagnostics;

namespace Xiake.LoadTool;

/// <summary>
/// A few threads that ask for the open loop's battles on time: timer-driven tasks arrive a
/// millisecond or more late, which the latencies would then include.
/// </summary>
internal sealed record Senders(OfferingClient[] Clients, long Start, long End, long Interval)
{
    public const int Threads = 2;

    /// <summary>How many battles the client is due to ask for between start and end.</summary>
    public int Total(OfferingClient client)
    {
        long first = Due(client, 0);
        return first >= End ? 0 : (int)((End - 1 - first) / Interval) + 1;
    }

    public Thread[] Run()
    {
        var threads = Enumerable.Range(0, Threads).Select(t =>
        {
            // Within one interval a thread's clients come in the order of their phase.
            var mine = Clients.Where((_, i) => i % Threads == t).OrderBy(c => c.Phase).ToArray();
            return new Thread(() => Send(mine)) { IsBackground = true, Name = $"sender {t}" };
        }).ToArray();
        foreach (var thread in threads) thread.Start();
        return threads;
    }

    private long Due(OfferingClient client, long k) => Start + (long)((k + client.Phase) * Interval);

    private void Send(OfferingClient[] clients)
    {
        for (long k = 0; ; k++)
            foreach (var client in clients)
            {
                long at = Due(client, k);
                if (at >= End) return;
                WaitUntil(at);
                client.Ask(at);
            }
    }

    private static void WaitUntil(long at)
    {
        long spinFrom = at - Stopwatch.Frequency / 500; // the last 2 ms are spun, sleeps are coarser
        while (Stopwatch.GetTimestamp() < spinFrom) Thread.Sleep(1);
        while (Stopwatch.GetTimestamp() < at) Thread.SpinWait(20);
    }
}
