using Xiake.Game.Platform;
using Xiake.Server;
using Xiake.Server.Storage;

namespace Xiake.Desktop.Host;

// The game server started inside this process when no --server is given: loopback only, on a
// free port, with the players in the user's data folder.
public sealed class LocalServer : IDisposable
{
    private readonly GameServer _server;

    private LocalServer(GameServer server) => _server = server;

    public string Host => "127.0.0.1";
    public int Port => _server.Port;

    // On a virtual clock (the automation mode) frames run faster than real time, which the
    // server would take for a speed hack and for flooding: its idle-pace check and its rate
    // limit are off there. The benches measure the main screen, so they start without the new
    // player's tutorial over it.
    public static LocalServer Start(GameLog log, bool virtualClock, bool tutorial)
    {
        var options = new ServerOptions
        {
            IdlePaceFraction = virtualClock ? 0 : new ServerOptions().IdlePaceFraction,
            RateLimitPerSecond = virtualClock ? 0 : new ServerOptions().RateLimitPerSecond,
            Tutorial = tutorial,
            Host = "127.0.0.1",
            Port = 0,
            Log = line => log.Info("server: " + line),
        };
        try
        {
            return new LocalServer(GameServer.StartAsync(options).GetAwaiter().GetResult());
        }
        catch (DatabaseInUseException e)
        {
            // Another copy of the game holds the players' file.
            throw new StartupException(
                $"{e.Message}. Is the game already running? Close it, or start this one with --server HOST:PORT.", e);
        }
        catch (DatabaseFileException e)
        {
            throw new StartupException(e.Message + ".", e);
        }
    }

    public void Dispose() => _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
