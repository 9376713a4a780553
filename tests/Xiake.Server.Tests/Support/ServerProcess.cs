using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Xiake.Server.Tests.Support;

/// <summary>The standalone server as a child process (the built Xiake.Server.dll), so that it can be killed outright.</summary>
public sealed partial class ServerProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly TaskCompletionSource<int> _port = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ServerProcess(string databasePath, int? descriptorLimit, string[] extra)
    {
        // A descriptor limit is set by the shell that then becomes the server.
        var start = new ProcessStartInfo(descriptorLimit is null ? "dotnet" : "bash")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (descriptorLimit is { } limit)
            foreach (string a in new[] { "-c", $"ulimit -n {limit} && exec dotnet \"$@\"", "server" }) start.ArgumentList.Add(a);
        foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "Xiake.Server.dll"), "--port", "0", "--db", databasePath, "--idle-pace", "0", "--rate-limit", "0" }.Concat(extra))
            start.ArgumentList.Add(a);
        _process = new Process { StartInfo = start };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            lock (_errors) _errors.Add(line);
            if (Listening().Match(line) is { Success: true } m) _port.TrySetResult(int.Parse(m.Groups[1].Value));
        };
        _process.Exited += (_, _) => _port.TrySetException(new InvalidOperationException("the server process ended before listening"));
        _process.EnableRaisingEvents = true;
    }

    private readonly List<string> _errors = [];

    public int Port { get; private set; }

    /// <summary>What the server wrote to standard error so far.</summary>
    public string[] ErrorLines
    {
        get { lock (_errors) return [.. _errors]; }
    }

    public bool HasExited => _process.HasExited;

    public static async Task<ServerProcess> StartAsync(string databasePath, int? descriptorLimit = null, params string[] extra)
    {
        var server = new ServerProcess(databasePath, descriptorLimit, extra);
        server._process.Start();
        server._process.BeginErrorReadLine();
        server._process.BeginOutputReadLine();
        server.Port = await server._port.Task.WaitAsync(TimeSpan.FromSeconds(30));
        return server;
    }

    /// <summary>Runs the server on the file until it ends by itself (a file it refuses); its exit code and standard error.</summary>
    public static async Task<(int ExitCode, string Stderr)> RunToExitAsync(string databasePath)
    {
        var server = new ServerProcess(databasePath, descriptorLimit: null, []);
        server._process.Start();
        server._process.BeginErrorReadLine();
        server._process.BeginOutputReadLine();
        await using (server)
        {
            await server._process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            return (server._process.ExitCode, string.Join('\n', server.ErrorLines));
        }
    }

    /// <summary>SIGKILL: no clean-up of any kind runs in the server.</summary>
    public async Task KillAsync()
    {
        _process.Kill();
        await _process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited) await KillAsync();
        _process.Dispose();
    }

    [GeneratedRegex(@"listening on [^ ]+:(\d+),")]
    private static partial Regex Listening();
}
