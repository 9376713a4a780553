/*
 * Sorts one run's round trips and keeps their count, median, 99th percentile and maximum; an empty
 * run gives zeros throughout.
 */
namespace Xiake.LoadTool;

/// <summary>The latency figures of one run, from every client's round trips.</summary>
internal sealed record Latencies(int Count, double P50, double P99, double Max)
{
    public static Latencies Of(IEnumerable<double> milliseconds)
    {
        var sorted = milliseconds.Order().ToArray();
        if (sorted.Length == 0) return new Latencies(0, 0, 0, 0);
        return new Latencies(sorted.Length, Percentile(sorted, 0.50), Percentile(sorted, 0.99), sorted[^1]);
    }

    /// <summary>
    /// Nearest rank, no interpolation: for 150 values p99 is ceil(148.5) - 1, so index 148.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    public override string ToString() => $"p50 {P50:0.00} ms, p99 {P99:0.00} ms, max {Max:0.00} ms";
}
