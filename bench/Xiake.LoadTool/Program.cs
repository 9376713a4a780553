/*
 * Parses the command line and starts one of four runs: the soak, team battles, load on a server
 * already running, or load on a server started in this process. The choices are tested in that
 * order, so --soak wins over --team-battles and both take precedence over --port. The number the
 * chosen run returns becomes the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using Xiake.LoadTool;
using Xiake.Server;

var clients = new Option<int>("--clients", "-n") { Description = "simulated clients", DefaultValueFactory = _ => 100 };
var seconds = new Option<int>("--seconds", "-d") { Description = "measured duration (per rate in the open loop)", DefaultValueFactory = _ => 30 };
var paced = new Option<bool>("--paced") { Description = "wait out each battle's replay like the real client (default: ask again at once)" };
var rates = new Option<int[]>("--rate") { Description = "open loop: the clients together offer this many battles per second; several rates are run in turn", AllowMultipleArgumentsPerToken = true };
var host = new Option<string>("--host") { Description = "address of a running server (with --port)", DefaultValueFactory = _ => "127.0.0.1" };
var port = new Option<int>("--port") { Description = "port of a running server, started with --idle-pace 0 --rate-limit 0; 0 starts one in this process", DefaultValueFactory = _ => 0 };
var soak = new Option<bool>("--soak") { Description = "the soak: the standalone server in a child process, paced players, a SIGKILL and restart every --kill-every seconds; prints changes lost and the server's RSS" };
var killEvery = new Option<int>("--kill-every") { Description = "with --soak: seconds between SIGKILLs", DefaultValueFactory = _ => 60 };
var teamBattles = new Option<int>("--team-battles") { Description = "instead: this many teams of three fighting line-up battles one after another" };
var root = new RootCommand("Runs N idle clients on loopback against a game server (by default in this process, on a temporary database) and prints battles per second and latency.")
{
    clients, seconds, paced, rates, host, port, soak, killEvery, teamBattles,
};
root.SetAction(async parsed =>
{
    // The soak takes only these three options; --paced, --rate, --host and --port have no effect
    // on it.
    if (parsed.GetValue(soak)) return await Soak.RunAsync(parsed.GetValue(clients), parsed.GetValue(seconds), parsed.GetValue(killEvery));
    // Without the option the value is 0, the pattern fails and control falls through to the
    // ordinary load.
    if (parsed.GetValue(teamBattles) is > 0 and int teams) return await TeamBattleLoad.RunAsync(teams, parsed.GetValue(seconds));
    // An empty rate list makes Load run the closed loop. With rates given it runs the open loop,
    // where Paced is not passed on.
    var load = new Load(parsed.GetValue(clients), parsed.GetValue(seconds), parsed.GetValue(paced), parsed.GetValue(rates) ?? []);
    int external = parsed.GetValue(port);
    // --host counts only together with a port other than 0.
    if (external != 0) return await load.RunAsync(new Target(parsed.GetValue(host)!, external));
    return await InProcessAsync(load);
});
return await root.Parse(args).InvokeAsync();

// Runs the load against a server with its own temporary folder and database, so runs do not share
// state.
static async Task<int> InProcessAsync(Load load)
{
    string folder = Path.Combine(Path.GetTempPath(), "xiake-load-" + Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(folder);
    // The log text is dropped and only counted, with Interlocked because the callback may come
    // from several threads at once.
    int logLines = 0;
    var options = new ServerOptions
    {
        Port = 0,
        DatabasePath = Path.Combine(folder, "server.db"),
        // Unpaced clients ask as fast as the server answers: no speed check, no rate limit.
        IdlePaceFraction = load.Paced ? new ServerOptions().IdlePaceFraction : 0,
        RateLimitPerSecond = load.Paced ? new ServerOptions().RateLimitPerSecond : 0,
        // Every client comes from 127.0.0.1 and logs in at once: the per-address limits would
        // turn most away (the soak keeps them, spreading its players over loopback addresses).
        MaxSessionsPerAddress = load.Clients + 1,
        LoginsPerMinute = 0,
        NewPlayersPerHour = 0,
        Log = _ => Interlocked.Increment(ref logLines),
    };
    try
    {
        // Disposed on leaving the try block, so the server is shut down before the finally block
        // deletes the folder with its database.
        await using var server = await GameServer.StartAsync(options);
        int result = await load.RunAsync(new Target("127.0.0.1", server.Port));
        Console.WriteLine($"server log lines: {logLines}");
        // Clients and server share this process, so these figures cover both.
        Console.WriteLine($"GC of this process: {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections of gen 0/1/2, {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms paused, server GC {System.Runtime.GCSettings.IsServerGC}");
        return result;
    }
    finally
    {
        // A folder that cannot be deleted must not hide the result or an exception already on its
        // way.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
