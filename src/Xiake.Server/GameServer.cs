using System.Net;
using System.Net.Sockets;
using Xiake.Server.Net;
using Xiake.Server.Storage;

namespace Xiake.Server;

/// <summary>The game server: a TCP listener on one port, one session per connection, players in SQLite.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly ServerContext _server;
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stopping = new();
    private readonly List<Task> _sessions = [];
    private Task _acceptLoop = Task.CompletedTask;
    private int _stopped;

    private GameServer(ServerContext server, TcpListener listener)
    {
        _server = server;
        _listener = listener;
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>The bound port (the free one picked when the options asked for port 0).</summary>
    public int Port { get; }

    public static Task<GameServer> StartAsync(ServerOptions options, CancellationToken ct = default)
    {
        ct.ThrowIfCancellationRequested();
        if (!IPAddress.TryParse(options.Host, out var address))
            throw new ArgumentException($"not an IP address: {options.Host}", nameof(options));
        if (!IPAddress.IsLoopback(address) && !options.AllowNonLoopback)
            throw new ArgumentException($"listening on {options.Host} (beyond loopback) must be allowed explicitly", nameof(options));

        string path = options.DatabasePath ?? ServerOptions.DefaultDatabasePath();
        var store = SqliteGameStore.Open(path);
        var listener = new TcpListener(address, options.Port);
        try
        {
            listener.Start(backlog: 1024);
        }
        catch
        {
            store.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
        var server = new GameServer(new ServerContext(options, store), listener);
        server._server.Log($"listening on {options.Host}:{server.Port}, database {path}");
        server._acceptLoop = server.AcceptLoopAsync();
        return Task.FromResult(server);
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await _listener.AcceptSocketAsync(_stopping.Token);
            }
            catch (OperationCanceledException) { return; }
            catch (ObjectDisposedException) { return; }
            catch (SocketException e)
            {
                _server.Log($"accept failed: {e.SocketErrorCode}");
                continue;
            }
            socket.NoDelay = true;
            var session = new Session(socket, _server);
            _server.Sessions.Add(session);
            _server.Log($"session {session.Number}: connected from {socket.RemoteEndPoint}");
            lock (_sessions)
            {
                _sessions.RemoveAll(t => t.IsCompleted);
                _sessions.Add(Task.Run(session.RunAsync));
            }
        }
    }

    /// <summary>Stops listening, closes every session after its current command, and closes the database.</summary>
    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref _stopped, 1) == 1) return;
        _stopping.Cancel();
        _listener.Stop();
        await _acceptLoop;
        foreach (var session in _server.Sessions.Open) session.Close("the server is stopping");
        Task[] running;
        lock (_sessions) running = [.. _sessions];
        await Task.WhenAll(running);
        _server.Notices.Dispose();
        await _server.Store.DisposeAsync();
        _server.Log("stopped");
    }

    public async ValueTask DisposeAsync() => await StopAsync();
}
