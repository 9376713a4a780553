using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Xiake.Testing;

/// <summary>
/// A throwaway PostgreSQL cluster for the tests of one process: made by initdb in a temporary
/// folder on first use, listening on a free loopback port with its socket in that folder, and
/// stopped when the process ends (a watchdog stops it should the process be killed). Each server
/// under test gets a schema of its own. As root (CI) the cluster runs as the <c>postgres</c> user,
/// since PostgreSQL refuses to run as root. Missing binaries fail the test: the set-up scripts
/// install them.
/// </summary>
public sealed class PostgresCluster
{
    private static readonly Lazy<PostgresCluster> Started = new(Start);
    private static int _schemas;

    private readonly string _admin;

    private PostgresCluster(string folder, int port)
    {
        _admin = new NpgsqlConnectionStringBuilder { Host = folder, Port = port, Username = "xiake", Database = "postgres", Pooling = false }.ConnectionString;
    }

    public static PostgresCluster Shared => Started.Value;

    /// <summary>A connection string to a new, empty schema.</summary>
    public string NewSchema()
    {
        string schema = $"server_{Environment.ProcessId}_{Interlocked.Increment(ref _schemas)}";
        using (var connection = new NpgsqlConnection(_admin))
        {
            connection.Open();
            using var cmd = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            cmd.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(_admin) { SearchPath = schema, Pooling = true }.ConnectionString;
    }

    private static PostgresCluster Start()
    {
        string bin = FindBinaries();
        string folder = Directory.CreateTempSubdirectory("xiake-postgres-").FullName;
        string data = Path.Combine(folder, "data");
        // Root may not run PostgreSQL: the cluster's folder and processes are the postgres user's.
        string[] asOwner = Environment.IsPrivilegedProcess ? ["runuser", "-u", "postgres", "--"] : [];
        if (Environment.IsPrivilegedProcess) Run(["chown", "postgres:", folder]);
        Run([.. asOwner, Path.Combine(bin, "initdb"), "-D", data, "-U", "xiake", "--auth=trust", "--no-sync", "--no-instructions", "-E", "UTF8", "--locale=C"]);
        int port = FreePort();
        // Nothing here outlives the test run: durability against a crash of PostgreSQL itself is
        // not what the tests look at, so it does not sync to disk.
        File.AppendAllLines(Path.Combine(data, "postgresql.conf"),
        [
            $"port = {port}", "listen_addresses = '127.0.0.1'", $"unix_socket_directories = '{folder}'",
            "fsync = off", "full_page_writes = off", "max_connections = 400", "shared_buffers = 32MB",
        ]);
        string pgCtl = Path.Combine(bin, "pg_ctl");
        Run([.. asOwner, pgCtl, "-D", data, "-l", Path.Combine(folder, "log"), "-w", "-t", "60", "start"]);
        string[] stopCommand = [.. asOwner, pgCtl, "-D", data, "-m", "immediate", "-w", "stop"];
        string stop = string.Join(' ', stopCommand.Select(Quote));
        Watch(stop, folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Run(["sh", "-c", $"{stop} >/dev/null 2>&1; rm -rf {Quote(folder)}"], check: false);
        return new PostgresCluster(folder, port);
    }

    // Stops the cluster within a second of this process's end, however it ends.
    private static void Watch(string stop, string folder)
    {
        string script = $"while kill -0 {Environment.ProcessId} 2>/dev/null; do sleep 1; done; {stop} >/dev/null 2>&1; rm -rf {Quote(folder)}";
        var start = new ProcessStartInfo("setsid", ["sh", "-c", script]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        using var _ = Process.Start(start);
    }

    private static string FindBinaries()
    {
        // Debian keeps each version's binaries off PATH, the newest first here.
        IEnumerable<string> installed = Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").Where(d => File.Exists(Path.Combine(d, "bin", "initdb")))
                .OrderByDescending(d => int.TryParse(Path.GetFileName(d), out int v) ? v : 0).Select(d => Path.Combine(d, "bin"))
            : [];
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Where(d => d.Length > 0 && File.Exists(Path.Combine(d, "initdb")));
        return installed.Concat(onPath).FirstOrDefault()
            ?? throw new InvalidOperationException("PostgreSQL is not installed (no initdb in /usr/lib/postgresql/*/bin or on PATH): the tests on PostgreSQL need it; scripts/deps.sh installs Debian's postgresql-15");
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private static void Run(string[] command, bool check = true)
    {
        var start = new ProcessStartInfo(command[0], command[1..]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = "/" };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (check && process.ExitCode != 0)
            throw new InvalidOperationException($"{string.Join(' ', command)} failed ({process.ExitCode}): {errors}{output.Result}");
    }

    private static string Quote(string word) => "'" + word.Replace("'", "'\\''") + "'";
}
