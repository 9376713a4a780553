using Xiake.Game.App;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

// The game server started inside this process when no --server is given.
public sealed class LocalServer : IDisposable
{
    LocalServer(string host, int port)
    {
        Host = host;
        Port = port;
    }

    public string Host { get; }
    public int Port { get; }

    public static LocalServer Start(GameLog log)
    {
        log.Info($"no local server is built in yet; expecting one on port {GameOptions.DefaultServerPort} (or pass --server HOST:PORT)");
        return new LocalServer("127.0.0.1", GameOptions.DefaultServerPort);
    }

    public void Dispose() { }
}
