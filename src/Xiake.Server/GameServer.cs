/*
 * Accepts TCP connections and runs one session task for each admitted one until the server is
 * stopped. StartAsync checks the options, opens the store, binds the port, and only then builds
 * the server and starts its three long-running tasks. The accept loop passes each socket to Admit,
 * which starts a session or lets Refuse send a toast and close the socket. StopAsync ends the
 * loops first, then the sessions, then the store, because sessions may still use the store while
 * they finish.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;
using Xiake.Server.Net;
using Xiake.Server.Storage;

namespace Xiake.Server;

/// <summary>The game server: a TCP listener on one port, one session per connection, players in SQLite or PostgreSQL.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly ServerContext _server;
    private readonly TcpListener _listener;
    private readonly Admission _admission;
    private readonly CountedLog _refusals;
    private readonly CancellationTokenSource _stopping = new();
    /// <summary>
    /// Tasks of the sessions started here, read and changed only under a lock on the list itself;
    /// StopAsync waits for them.
    /// </summary>
    private readonly List<Task> _sessions = [];
    private Task _acceptLoop = Task.CompletedTask;
    private Task _worldBoss = Task.CompletedTask;
    private Task _background = Task.CompletedTask;
    /// <summary>
    /// 0 while running, 1 once a stop has begun; set by Interlocked so that just one caller does
    /// the shutdown.
    /// </summary>
    private int _stopped;

    private GameServer(ServerContext server, TcpListener listener, int maxSessions)
    {
        _server = server;
        _listener = listener;
        _admission = new Admission(maxSessions, server.Options.MaxSessionsPerAddress);
        _refusals = new CountedLog(server.Log, server.Time);
        // Needs a started listener: with port 0 in the options, the real number exists only after
        // the bind.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>The bound port (the free one picked when the options asked for port 0).</summary>
    public int Port { get; }

    public static Task<GameServer> StartAsync(ServerOptions options, CancellationToken ct = default)
    {
        ct.ThrowIfCancellationRequested();
        // The option checks come before anything is opened, so a bad setting leaves nothing to
        // clean up.
        if (!IPAddress.TryParse(options.Host, out var address))
            throw new ArgumentException($"not an IP address: {options.Host}", nameof(options));
        if (!IPAddress.IsLoopback(address) && !options.AllowNonLoopback)
            throw new ArgumentException($"listening on {options.Host} (beyond loopback) must be allowed explicitly", nameof(options));

        string? giftCode = null;
        if (!string.IsNullOrEmpty(options.DevelopmentGiftCode))
            giftCode = Rules.GiftCodes.Normalize(options.DevelopmentGiftCode)
                ?? throw new ArgumentException($"a gift code has 4 to 20 ASCII letters or digits: {options.DevelopmentGiftCode}", nameof(options));

        // A non-empty PostgreSQL string wins even when a SQLite path is given as well.
        var store = options.Postgres is { Length: > 0 } postgres
            ? GameStore.OpenPostgres(postgres)
            : GameStore.OpenSqlite(options.DatabasePath ?? ServerOptions.DefaultDatabasePath());
        var listener = new TcpListener(address, options.Port);
        try
        {
            if (giftCode is not null) store.AddGiftCode(giftCode, Rules.GiftCodes.Development);
            listener.Start(backlog: 1024);
        }
        catch
        {
            // The store is already open when the bind fails, for example on a port in use. The
            // method is not async, so it blocks here until the store is closed, then rethrows.
            store.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
        // Counted after the store and listener are open, so what they hold at this point is
        // already in the number the session cap is worked out from.
        long? descriptors = DescriptorLimit.Read();
        int open = DescriptorLimit.OpenNow();
        int maxSessions = DescriptorLimit.SessionCap(options.MaxSessions, descriptors, open);
        var server = new GameServer(new ServerContext(options, store), listener, maxSessions);
        server._server.Log($"listening on {options.Host}:{server.Port}, database {store.Description}");
        server._server.Log($"at most {maxSessions} sessions ({options.MaxSessionsPerAddress} per address), descriptor limit {descriptors?.ToString() ?? "unknown"}, {open} open at start");
        server._acceptLoop = server.AcceptLoopAsync();
        server._worldBoss = new Commands.WorldBossArrivals(server._server).RunAsync(server._stopping.Token);
        server._background = server._server.Commands.RunBackgroundAsync(server._stopping.Token);
        return Task.FromResult(server);
    }

    private async Task AcceptLoopAsync()
    {
        var pause = new AcceptBackOff();
        while (!_stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await _listener.AcceptSocketAsync(_stopping.Token);
                pause.Succeeded();
            }
            catch (OperationCanceledException) { return; }
            catch (ObjectDisposedException) { return; }
            catch (SocketException e)
            {
                // Out of descriptors, most likely: trying again at once would only spin.
                TimeSpan wait = pause.Failed();
                // A failed accept does not end the loop: it waits on the server's clock and tries
                // again, and a stop cuts the wait short.
                _server.Log($"accept failed: {e.SocketErrorCode}; pausing {wait.TotalMilliseconds:0} ms");
                try { await Task.Delay(wait, _server.Time, _stopping.Token); }
                catch (OperationCanceledException) { return; }
                continue;
            }
            Admit(socket);
        }
    }

    private void Admit(Socket socket)
    {
        string address = AddressGroup.Of(socket.RemoteEndPoint);
        // A null place means refused, with the reason in the out text; otherwise the place goes to
        // the session.
        if (_admission.TryEnter(address, out string refusal) is not { } place)
        {
            _refusals.Add($"connections refused ({refusal})");
            Refuse(socket, refusal);
            return;
        }
        socket.NoDelay = true;
        var session = new Session(socket, _server, place);
        _server.Sessions.Add(session);
        _server.Log($"session {session.Number}: connected from {socket.RemoteEndPoint}");
        lock (_sessions)
        {
            // Finished tasks are dropped at each new connection, so the list does not grow with
            // every connection ever made.
            _sessions.RemoveAll(t => t.IsCompleted);
            // Task.Run keeps the session's first synchronous steps off the accept loop.
            _sessions.Add(Task.Run(session.RunAsync));
        }
    }

    // A fresh socket's send buffer is empty, so the short toast never blocks the accept loop.
    // What the client already sent (its login) is read off first: closing on unread bytes would
    // reset the connection and could drop the toast on its way.
    private static void Refuse(Socket socket, string refusal)
    {
        try
        {
            // Non-blocking, so a send or receive that cannot proceed throws a SocketException,
            // swallowed below, instead of holding up other connections.
            socket.Blocking = false;
            socket.Send(Encoding.UTF8.GetBytes(Toast.Format(refusal) + Wire.TerminatorChar));
            socket.Shutdown(SocketShutdown.Send);
            if (socket.Available > 0) socket.Receive(new byte[Math.Min(socket.Available, 4096)]);
        }
        catch (SocketException) { }
        finally
        {
            socket.Close();
        }
    }

    /// <summary>Stops listening, closes every session after its current command (telling a logged-in one "end"), and closes the database.</summary>
    public async Task StopAsync()
    {
        // Only the first call shuts down; later ones, such as DisposeAsync after StopAsync, return
        // at once.
        if (Interlocked.Exchange(ref _stopped, 1) == 1) return;
        _stopping.Cancel();
        _server.Stop();
        _listener.Stop();
        // The accept loop must have ended before the sessions are walked, or one admitted late
        // would be missed and never told to close.
        await _acceptLoop;
        await _worldBoss;
        await _background;
        foreach (var session in _server.Sessions.Open)
        {
            if (session.Player is null) session.Close("the server is stopping");
            else session.CloseSaying(EndNotice.Format(), "the server is stopping");
        }
        Task[] running;
        // Copied under the lock, since a lock cannot be held across an await.
        lock (_sessions) running = [.. _sessions];
        await Task.WhenAll(running);
        _server.Notices.Dispose();
        // Closed only after every session task is done, as their last writes need it.
        await _server.Store.DisposeAsync();
        _server.Log("stopped");
    }

    public async ValueTask DisposeAsync() => await StopAsync();
}
