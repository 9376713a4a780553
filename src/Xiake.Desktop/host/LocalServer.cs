using Xiake.Game.Platform;
using Xiake.Server;

namespace Xiake.Desktop.Host;

// The game server started inside this process when no --server is given: loopback only, on a
// free port, with the players in the user's data folder.
public sealed class LocalServer : IDisposable
{
    readonly GameServer server;

    LocalServer(GameServer server) => this.server = server;

    public string Host => "127.0.0.1";
    public int Port => server.Port;

    public static LocalServer Start(GameLog log)
    {
        var options = new ServerOptions
        {
            Host = "127.0.0.1",
            Port = 0,
            Log = line => log.Info("server: " + line),
        };
        return new LocalServer(GameServer.StartAsync(options).GetAwaiter().GetResult());
    }

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
