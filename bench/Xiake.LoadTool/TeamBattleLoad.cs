using System.Diagnostics;
using Xiake.Server;

namespace Xiake.LoadTool;

/// <summary>
/// Many team battles at once: teams of three on loopback, each captain starting the next line-up
/// battle as soon as one ends. Prints the actions pushed per second and the delay from a tick to
/// its action's receipt by the last of the three.
/// </summary>
internal static class TeamBattleLoad
{
    private const double TickMs = 250;

    public static async Task<int> RunAsync(int teams, int duration)
    {
        string folder = Path.Combine(Path.GetTempPath(), "xiake-load-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var options = new ServerOptions
        {
            Port = 0,
            DatabasePath = Path.Combine(folder, "server.db"),
            IdlePaceFraction = 0,
            RateLimitPerSecond = 0,
            // Captains start battle after battle: the day's team-dungeon runs must not run out.
            TeamRunsPerDay = int.MaxValue,
        };
        try
        {
            await using var server = await GameServer.StartAsync(options);
            var all = Enumerable.Range(0, teams).Select(t => Enumerable.Range(0, 3).Select(m => new TeamClient(new Target("127.0.0.1", server.Port), $"team-{t}-{m}")).ToArray()).ToArray();
            foreach (var wave in all.SelectMany(t => t).Chunk(100)) await Task.WhenAll(wave.Select(c => c.LoginAsync()));
            // One after another, so that team t gets id t + 1 on the fresh server.
            for (int t = 0; t < teams; t++)
            {
                await all[t][0].CreateTeamAsync();
                foreach (var member in all[t].Skip(1)) await member.JoinAsync(t + 1);
            }
            Console.WriteLine($"{teams} teams of three formed");

            using var stop = new CancellationTokenSource();
            var clock = Stopwatch.StartNew();
            var loops = all.SelectMany(t => t.Select((c, m) => Task.Run(() => c.RunAsync(captain: m == 0, stop.Token)))).ToArray();
            await Task.Delay(TimeSpan.FromSeconds(duration));
            stop.Cancel();
            double elapsed = clock.Elapsed.TotalSeconds;
            await Task.WhenAll(loops);
            Report(all, elapsed);
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static void Report(TeamClient[][] all, double elapsed)
    {
        long received = all.Sum(t => t.Sum(c => c.Battles.Sum(b => b.Actions.Count)));
        long actions = all.Sum(t => t[0].Battles.Sum(b => b.Actions.Count));
        int battles = all.Sum(t => t[0].Battles.Count);
        var delays = all.SelectMany(Delays).Order().ToArray();
        Console.WriteLine($"teams {all.Length}, {elapsed:0.0} s: battles started {battles}, actions {actions} ({actions / elapsed:0} /s), pushed to participants {received} ({received / elapsed:0} /s)");
        if (delays.Length > 0)
            Console.WriteLine($"tick to last participant's receipt: p50 {Percentile(delays, 0.50):0.00} ms, p99 {Percentile(delays, 0.99):0.00} ms, max {delays[^1]:0.00} ms");
    }

    /// <summary>
    /// A battle's ticks run 250, 500, 750 ... ms after its start, which the first set-up to arrive
    /// marks to within its own delivery time. An action belongs to the tick nearest its first
    /// receipt (so delays beyond half a tick would be misread), and its delay runs to its last.
    /// </summary>
    private static IEnumerable<double> Delays(TeamClient[] team)
    {
        int battles = team.Min(c => c.Battles.Count);
        for (int b = 0; b < battles; b++)
        {
            long start = team.Min(c => c.Battles[b].SetUp);
            int actions = team.Min(c => c.Battles[b].Actions.Count);
            for (int j = 0; j < actions; j++)
            {
                double first = Ms(team.Min(c => c.Battles[b].Actions[j]) - start);
                double last = Ms(team.Max(c => c.Battles[b].Actions[j]) - start);
                yield return last - Math.Round(first / TickMs) * TickMs;
            }
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
