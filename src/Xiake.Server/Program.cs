/*
 * Turns the command line into ServerOptions, starts one GameServer and keeps it running until a
 * signal arrives. The options are declared first, with validators for the limits, timeouts and
 * throttles, and the root action then reads the parsed values. That action returns 1 when the
 * start fails in an expected way and 0 after a normal stop. A signal only cancels a token; the
 * actual shutdown happens when the server is disposed at the end of its block.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Xiake.Server;

// The literal defaults of port and host repeat those in ServerOptions and must be changed together
// with them; the limits further down read theirs from a ServerOptions instance.
var port = new Option<int>("--port") { Description = "TCP port to listen on (0 picks a free one)", DefaultValueFactory = _ => 7799 };
var host = new Option<string>("--host") { Description = "address to listen on", DefaultValueFactory = _ => "127.0.0.1" };
var db = new Option<string?>("--db") { Description = $"SQLite database file (default {ServerOptions.DefaultDatabasePath()})" };
var postgres = new Option<string?>("--postgres") { Description = "PostgreSQL connection string (\"Host=...;Database=...;Username=...\"); players live there instead of the SQLite file" };
var allowRemote = new Option<bool>("--allow-non-loopback") { Description = "allow listening on an address beyond loopback" };
var pace = new Option<double>("--idle-pace") { Description = "share of a battle's replay time before the next battle request is on time; 0 turns the speed check off, and with it the busy rule of PK battles", DefaultValueFactory = _ => new ServerOptions().IdlePaceFraction };
var rate = new Option<int>("--rate-limit") { Description = "messages per second a connection may send on average; 0 turns the limit off", DefaultValueFactory = _ => new ServerOptions().RateLimitPerSecond };
// An empty string passes through and adds no code. Other text is checked only in
// GameServer.StartAsync, where a malformed code raises an ArgumentException and so ends in exit
// code 1.
var giftCode = new Option<string>("--gift-code") { Description = "development gift code put into the operator's table at start if missing; \"\" adds none", DefaultValueFactory = _ => new ServerOptions().DevelopmentGiftCode! };

var defaults = new ServerOptions();
var maxSessions = new Option<int>("--max-sessions") { Description = "open sessions at most (lowered to keep descriptors in reserve)", DefaultValueFactory = _ => defaults.MaxSessions };
var perAddress = new Option<int>("--max-per-address") { Description = "open sessions from one address (IPv6: one /64) at most", DefaultValueFactory = _ => defaults.MaxSessionsPerAddress };
var loginTimeout = new Option<double>("--login-timeout") { Description = "seconds a connection has to log in", DefaultValueFactory = _ => defaults.LoginTimeout.TotalSeconds };
var idleTimeout = new Option<double>("--idle-timeout") { Description = "seconds a logged-in session may send nothing", DefaultValueFactory = _ => defaults.IdleTimeout.TotalSeconds };
var loginRate = new Option<int>("--login-rate") { Description = "log-in attempts per minute from one address (bursts of twice as many); 0 turns the throttle off", DefaultValueFactory = _ => defaults.LoginsPerMinute };
var newPlayerRate = new Option<int>("--new-player-rate") { Description = "new players per hour from one address; 0 turns the throttle off", DefaultValueFactory = _ => defaults.NewPlayersPerHour };

var root = new RootCommand("Xiake game server: speaks the game's protocol over TCP and keeps players in SQLite or PostgreSQL.")
{
    port, host, db, postgres, allowRemote, pace, rate, maxSessions, perAddress, loginTimeout, idleTimeout, loginRate, newPlayerRate, giftCode,
};
// Errors added here make the parse fail, so the action below does not run and no port or database
// is opened.
root.Validators.Add(result =>
{
    // Only what was given is checked; the defaults are sound.
    foreach (var count in new[] { maxSessions, perAddress })
        if (result.GetResult(count) is { Implicit: false } && result.GetValue(count) < 1) result.AddError($"{count.Name} wants a number of at least 1");
    // The negated range also catches NaN, which fails both comparisons. 86400 seconds is one day:
    // 0 and 86401 are rejected, 0.5 and 86400 pass.
    foreach (var seconds in new[] { loginTimeout, idleTimeout })
        if (result.GetResult(seconds) is { Implicit: false } && result.GetValue(seconds) is not (> 0 and <= 86400)) result.AddError($"{seconds.Name} wants seconds above 0, at most 86400");
    // Zero is allowed here, unlike for the session counts, because it switches the throttle off.
    foreach (var throttle in new[] { loginRate, newPlayerRate })
        if (result.GetResult(throttle) is { Implicit: false } && result.GetValue(throttle) < 0) result.AddError($"{throttle.Name} wants 0 or more");
});
root.SetAction(async (parsed, _) =>
{
    // Ctrl-C and SIGTERM stop the server cleanly: sessions end after their current command,
    // their logout is written and the database closed.
    using var stop = new CancellationTokenSource();
    // Both registrations outlive the server block below, so a second signal during shutdown is
    // also caught and does not cut the closing short.
    using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    void Stop(PosixSignalContext signal)
    {
        // Without this the runtime would go on to its default handling and end the process before
        // the sessions and database are closed.
        signal.Cancel = true;
        stop.Cancel();
    }
    var ct = stop.Token;

    // Settings without a command-line option keep the record's defaults: changing --rate-limit,
    // for instance, leaves the burst at 40.
    var options = new ServerOptions
    {
        Port = parsed.GetValue(port),
        Host = parsed.GetValue(host)!,
        DatabasePath = parsed.GetValue(db),
        Postgres = parsed.GetValue(postgres),
        AllowNonLoopback = parsed.GetValue(allowRemote),
        IdlePaceFraction = parsed.GetValue(pace),
        RateLimitPerSecond = parsed.GetValue(rate),
        MaxSessions = parsed.GetValue(maxSessions),
        MaxSessionsPerAddress = parsed.GetValue(perAddress),
        LoginTimeout = TimeSpan.FromSeconds(parsed.GetValue(loginTimeout)),
        IdleTimeout = TimeSpan.FromSeconds(parsed.GetValue(idleTimeout)),
        LoginsPerMinute = parsed.GetValue(loginRate),
        NewPlayersPerHour = parsed.GetValue(newPlayerRate),
        DevelopmentGiftCode = parsed.GetValue(giftCode),
        Log = line => Console.Error.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {line}"),
    };
    GameServer server;
    try
    {
        // The token is not passed on, so a signal during the start takes effect just after it: the
        // wait below ends at once and the server is disposed.
        server = await GameServer.StartAsync(options);
    }
    catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.Net.Sockets.SocketException)
    {
        // Bad options, an unusable port and similar start failures become one line on standard
        // error instead of a stack trace; other exception types are not caught here.
        Console.Error.WriteLine(e is Xiake.Server.Storage.DatabaseFileException ? e.Message + "." : e.Message);
        return 1;
    }
    // Leaving this block runs StopAsync through DisposeAsync, and the exit code is returned only
    // once that has finished.
    await using (server)
    {
        try
        {
            // Never completes by itself; cancellation is the expected way out, hence the empty
            // catch.
            await Task.Delay(Timeout.Infinite, ct);
        }
        catch (OperationCanceledException) { }
    }
    return 0;
});
// The signals are handled above, so the parser's own handling is off.
return await root.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
