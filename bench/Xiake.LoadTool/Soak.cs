/*
 * Tests whether the server keeps acknowledged progress across sudden kills. RunAsync starts the
 * server and the players, then kills and restarts it on the same port and database until the time
 * is up. Nobody tells the players about a kill: their connection breaks, they log in again by
 * themselves and compare what they get with what was last acknowledged. Their counters are summed
 * at the end, and the exit code is 0 only if no player found a loss.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Xiake.LoadTool;

/// <summary>
/// The soak: the standalone server as a child process, N paced players spread over loopback
/// addresses (so the per-address limits and throttles stay at their defaults), a SIGKILL and a
/// restart on the same file every interval; at the end the changes lost and the server's memory.
/// </summary>
internal static class Soak
{
    public const int PlayersPerAddress = 4;

    public static async Task<int> RunAsync(int n, int seconds, int killEvery)
    {
        string folder = Path.Combine(Path.GetTempPath(), "xiake-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string db = Path.Combine(folder, "server.db");
        // Chosen once and used for every restart, so that reconnecting players find the new
        // server.
        int port = FreePort();
        var rss = new List<long>();
        Process server = Start(db, port);
        try
        {
            var players = Enumerable.Range(0, n)
                .Select(i => new SoakPlayer($"127.0.{1 + i / PlayersPerAddress / 250}.{1 + i / PlayersPerAddress % 250}", () => port, $"soak-{i}"))
                .ToArray();
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
            var loops = players.Select(p => Task.Run(() => p.RunAsync(stop.Token))).ToArray();
            var clock = Stopwatch.StartNew();
            int kills = 0;
            while (!stop.IsCancellationRequested)
            {
                // The stop token ends this wait early, so a killEvery longer than the whole run
                // means no kill at all.
                try { await Task.Delay(TimeSpan.FromSeconds(killEvery), stop.Token); } catch (OperationCanceledException) { break; }
                // Read before the kill, since the process's /proc entry goes away with it.
                rss.Add(ResidentKiB(server));
                server.Kill();
                // The old process must be gone before the next one opens the same port and
                // database file.
                await server.WaitForExitAsync();
                server.Dispose();
                kills++;
                server = Start(db, port);
                Console.WriteLine($"{clock.Elapsed.TotalSeconds,6:0} s: kill {kills}, server RSS before it {rss[^1] / 1024} MiB, battles so far {players.Sum(p => p.Battles)}");
            }
            await Task.WhenAll(loops);
            rss.Add(ResidentKiB(server));
            Console.WriteLine($"players {n}, {clock.Elapsed.TotalSeconds:0} s, {kills} SIGKILLs");
            Console.WriteLine($"battles acknowledged: {players.Sum(p => p.Battles)}; logins: {players.Sum(p => p.Logins)}; refused logins: {players.Sum(p => p.Refused)}");
            Console.WriteLine($"acknowledged changes lost: {players.Sum(p => p.Lost)}");
            Console.WriteLine($"server RSS at each kill and at the end (MiB): {string.Join(", ", rss.Select(k => k / 1024))}");
            // Lost counts the logins that found less level or gold than acknowledged, not the
            // battles missing.
            return players.Sum(p => p.Lost) == 0 ? 0 : 1;
        }
        finally
        {
            // Reached after a failure too, so the child does not outlive the tool.
            if (!server.HasExited) server.Kill();
            server.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static Process Start(string db, int port)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "Xiake.Server.dll"), "--port", port.ToString(), "--db", db})
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        // Read and dropped, so that the server never blocks on a full pipe.
        process.ErrorDataReceived += (_, _) => { };
        // Without this call no error output would be read and the handler above would never run.
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Takes the number from a line such as "VmRSS:   51200 kB", here 51200, dropping the padding.
    /// Gives 0 when the line is missing or the file cannot be read.
    /// </summary>
    private static long ResidentKiB(Process process)
    {
        try
        {
            string? line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        catch (IOException) { return 0; }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; the listener is then stopped so that the server
        // can bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
