using System.CommandLine;
using System.Runtime.InteropServices;
using Xiake.Server;

var port = new Option<int>("--port") { Description = "TCP port to listen on (0 picks a free one)", DefaultValueFactory = _ => 7799 };
var host = new Option<string>("--host") { Description = "address to listen on", DefaultValueFactory = _ => "127.0.0.1" };
var db = new Option<string?>("--db") { Description = $"SQLite database file (default {ServerOptions.DefaultDatabasePath()})" };
var allowRemote = new Option<bool>("--allow-non-loopback") { Description = "allow listening on an address beyond loopback" };
var pace = new Option<double>("--idle-pace") { Description = "share of a battle's replay time before the next battle request is on time; 0 turns the speed check off", DefaultValueFactory = _ => new ServerOptions().IdlePaceFraction };
var rate = new Option<int>("--rate-limit") { Description = "messages per second a connection may send on average; 0 turns the limit off", DefaultValueFactory = _ => new ServerOptions().RateLimitPerSecond };
var giftCode = new Option<string>("--gift-code") { Description = "development gift code put into the operator's table at start if missing; \"\" adds none", DefaultValueFactory = _ => new ServerOptions().DevelopmentGiftCode! };

var root = new RootCommand("Xiake game server: speaks the game's protocol over TCP and keeps players in SQLite.")
{
    port, host, db, allowRemote, pace, rate, giftCode,
};
root.SetAction(async (parsed, _) =>
{
    // Ctrl-C and SIGTERM stop the server cleanly: sessions end after their current command,
    // their logout is written and the database closed.
    using var stop = new CancellationTokenSource();
    using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    void Stop(PosixSignalContext signal)
    {
        signal.Cancel = true;
        stop.Cancel();
    }
    var ct = stop.Token;

    var options = new ServerOptions
    {
        Port = parsed.GetValue(port),
        Host = parsed.GetValue(host)!,
        DatabasePath = parsed.GetValue(db),
        AllowNonLoopback = parsed.GetValue(allowRemote),
        IdlePaceFraction = parsed.GetValue(pace),
        RateLimitPerSecond = parsed.GetValue(rate),
        DevelopmentGiftCode = parsed.GetValue(giftCode),
        Log = line => Console.Error.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {line}"),
    };
    GameServer server;
    try
    {
        server = await GameServer.StartAsync(options);
    }
    catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.Net.Sockets.SocketException)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
    await using (server)
    {
        try
        {
            await Task.Delay(Timeout.Infinite, ct);
        }
        catch (OperationCanceledException) { }
    }
    return 0;
});
// The signals are handled above, so the parser's own handling is off.
return await root.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
