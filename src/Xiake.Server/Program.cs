using System.CommandLine;
using Xiake.Server;

var port = new Option<int>("--port") { Description = "TCP port to listen on (0 picks a free one)", DefaultValueFactory = _ => 7799 };
var host = new Option<string>("--host") { Description = "address to listen on", DefaultValueFactory = _ => "127.0.0.1" };
var db = new Option<string?>("--db") { Description = $"SQLite database file (default {ServerOptions.DefaultDatabasePath()})" };
var allowRemote = new Option<bool>("--allow-non-loopback") { Description = "allow listening on an address beyond loopback" };

var root = new RootCommand("Xiake game server: speaks the game's protocol over TCP and keeps players in SQLite.")
{
    port, host, db, allowRemote,
};
root.SetAction(async (parsed, ct) =>
{
    var options = new ServerOptions
    {
        Port = parsed.GetValue(port),
        Host = parsed.GetValue(host)!,
        DatabasePath = parsed.GetValue(db),
        AllowNonLoopback = parsed.GetValue(allowRemote),
        Log = line => Console.Error.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {line}"),
    };
    GameServer server;
    try
    {
        server = await GameServer.StartAsync(options, ct);
    }
    catch (Exception e) when (e is ArgumentException or System.Net.Sockets.SocketException)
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
return await root.Parse(args).InvokeAsync();
