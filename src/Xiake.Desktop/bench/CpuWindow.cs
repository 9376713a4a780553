using System.Diagnostics;

namespace Xiake.Desktop.Bench;

// The CPU a process took over a stretch of wall time, all its threads counted, and its
// resident memory at the end.
public sealed class CpuWindow
{
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly TimeSpan _cpuStart = ProcessorTime();

    public TimeSpan Elapsed => _wall.Elapsed;

    public Use Stop()
    {
        using var self = Process.GetCurrentProcess();
        return new Use(Math.Round((self.TotalProcessorTime - _cpuStart).TotalSeconds, 3), Math.Round(_wall.Elapsed.TotalSeconds, 3),
            Math.Round(self.WorkingSet64 / (1024.0 * 1024.0), 1));
    }

    public readonly record struct Use(double CpuSeconds, double WallSeconds, double ResidentMiB);

    private static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
