using System.Diagnostics;

namespace Xiake.LoadTool;

/// <summary>What to run: the clients log in, then run the closed loop, or the open loop at each rate.</summary>
internal sealed record Load(int Clients, int Seconds, bool Paced, int[] Rates)
{
    public async Task<int> RunAsync(Target target)
    {
        var login = Stopwatch.StartNew();
        var connections = new List<Connection>(Clients);
        // Logins in waves, so that connects do not overflow the listen backlog.
        foreach (var wave in Enumerable.Range(0, Clients).Chunk(100))
            connections.AddRange(await Task.WhenAll(wave.Select(i => Connection.LoginAsync(target, $"load-{i}"))));
        Console.WriteLine($"{Clients} clients logged in in {login.Elapsed.TotalSeconds:0.00} s");
        if (Rates.Length > 0) await OpenLoop.RunAsync([.. connections], Seconds, Rates);
        else await ClosedLoop.RunAsync([.. connections], Seconds, Paced);
        foreach (var connection in connections) connection.Dispose();
        return 0;
    }
}
