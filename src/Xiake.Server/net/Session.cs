using System.Buffers;
using System.IO.Pipelines;
using System.Net.Sockets;
using System.Text;
using Xiake.Protocol;
using Xiake.Server.Commands;
using Xiake.Server.State;

namespace Xiake.Server.Net;

/// <summary>
/// One connection: reads commands one after another, has each handled to the end (its effects
/// written) and then sends the replies it produced in one write.
/// </summary>
internal sealed class Session
{
    private static long _lastNumber;

    private readonly Socket _socket;
    private readonly ServerContext _server;
    private readonly CancellationTokenSource _closing = new();
    private readonly RateLimiter _rate;
    private readonly List<string> _outbox = [];
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    // Every write queues behind the one before it: replies to this session's own commands and
    // messages from other sessions' commands go out whole and in the order they were sent.
    private readonly Lock _sendOrder = new();
    private Task _lastSend = Task.CompletedTask;
    private readonly Admission.Ticket _place;
    // Cancelled when the connection has been quiet too long: first the time to log in, counted
    // from the connect, then, once logged in, the idle time, which every whole message restarts.
    private readonly CancellationTokenSource _quiet;
    private volatile NetworkStream? _stream;
    private string? _closeReason;
    private volatile string? _lastWord;
    private int _logLines;

    public Session(Socket socket, ServerContext server, Admission.Ticket place)
    {
        _socket = socket;
        _server = server;
        _place = place;
        _rate = new RateLimiter(server.Options.RateLimitPerSecond, server.Options.RateLimitBurst, server.Time);
        Number = Interlocked.Increment(ref _lastNumber);
        _quiet = new CancellationTokenSource(Timeout.InfiniteTimeSpan, server.Time);
        _quiet.Token.Register(() => Close(Player is null
            ? $"no login within {server.Options.LoginTimeout.TotalSeconds:0.###} s"
            : $"no message for {server.Options.IdleTimeout.TotalSeconds:0.###} s"));
        Restart(server.Options.LoginTimeout);
    }

    /// <summary>The address its limits and throttles count by.</summary>
    public string Address => _place.Address;

    /// <summary>Counts a line this connection causes; false once it has caused as many as it may.</summary>
    public bool MayLog() => Interlocked.Increment(ref _logLines) <= _server.Options.MaxLogLinesPerConnection;

    /// <summary>A number for log lines.</summary>
    public long Number { get; }

    /// <summary>The logged-in player, null before login.</summary>
    public Player? Player { get; set; }

    /// <summary>
    /// Set when a command failed or was cut off after changing the player in memory: what the
    /// database holds is then the truth, and the logout must not write over it.
    /// </summary>
    public bool PlayerStateDiverged { get; set; }

    /// <summary>The login key issued to this session.</summary>
    public string? LoginKey { get; set; }

    /// <summary>Per-session play state: idle pace, pending offline summary.</summary>
    public SessionPlay Play { get; } = new();

    public CancellationToken Closing => _closing.Token;

    /// <summary>Completes when the session has ended and its last command is finished.</summary>
    public Task Completion => _completion.Task;

    /// <summary>Queues a reply; it is sent when the current command is done.</summary>
    public void Reply(string message) => _outbox.Add(message);

    /// <summary>Drops the replies of a command that failed.</summary>
    public void DiscardReplies() => _outbox.Clear();

    /// <summary>Sends the notice (waiting a little for a peer that does not read), then closes.</summary>
    public async Task CloseWithNoticeAsync(string notice, string reason)
    {
        try
        {
            await SendAsync(new FramedBytes([notice])).WaitAsync(NoticePatience);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException or TimeoutException)
        {
        }
        Close(reason);
    }

    private static readonly TimeSpan NoticePatience = TimeSpan.FromSeconds(2);

    /// <summary>Closes once the current command is done, sending <paramref name="lastWord"/> as the last message.</summary>
    public void CloseSaying(string lastWord, string reason)
    {
        _lastWord = lastWord;
        Close(reason);
    }

    public void Close(string reason)
    {
        _closeReason ??= reason;
        try { _closing.Cancel(); } catch (ObjectDisposedException) { }
    }

    public async Task RunAsync()
    {
        try
        {
            await using var stream = new NetworkStream(_socket, ownsSocket: true);
            _stream = stream;
            var reader = PipeReader.Create(stream, new StreamPipeReaderOptions(bufferSize: 4096));
            try
            {
                await ReadLoopAsync(reader);
            }
            finally
            {
                await SayLastWordAsync(stream);
            }
            await reader.CompleteAsync();
        }
        catch (OperationCanceledException) when (_closing.IsCancellationRequested) { }
        catch (IOException) { }
        catch (SocketException) { }
        catch (Exception e)
        {
            _server.Log(this, $"failed: {e}");
        }
        finally
        {
            _stream = null;
            _quiet.Dispose();
            await _server.Commands.EndAsync(this);
            _place.Dispose();
            int unlogged = Math.Max(0, _logLines - _server.Options.MaxLogLinesPerConnection);
            _server.Log($"session {Number}: closed{(_closeReason is null ? "" : ": " + _closeReason)}"
                + (unlogged > 0 ? $"; {unlogged} more lines it caused were not logged" : ""));
            _completion.TrySetResult();
        }
    }

    private async Task ReadLoopAsync(PipeReader reader)
    {
        int max = _server.Options.MaxMessageBytes;
        while (true)
        {
            ReadResult read = await reader.ReadAsync(_closing.Token);
            ReadOnlySequence<byte> buffer = read.Buffer;
            while (MessageFraming.TryReadMessage(ref buffer, out var message))
            {
                if (message.Length > max) { Close($"a message of more than {max} bytes"); return; }
                if (!_rate.TryTake()) { Close("more messages than the rate limit allows"); return; }
                if (message.IsEmpty) continue;
                await HandleAsync(Encoding.UTF8.GetString(message));
                // Messages before a login do not put off its deadline.
                if (Player is not null) Restart(_server.Options.IdleTimeout);
                if (_closing.IsCancellationRequested) return;
            }
            if (buffer.Length > max) { Close($"a message of more than {max} bytes"); return; }
            reader.AdvanceTo(buffer.Start, buffer.End);
            if (read.IsCompleted) return;
        }
    }

    private async Task HandleAsync(string command)
    {
        await _server.Commands.HandleAsync(this, command);
        if (_outbox.Count == 0) return;
        var framed = new FramedBytes(_outbox);
        _outbox.Clear();
        await SendAsync(framed);
    }

    /// <summary>
    /// Sends messages that do not answer this session's own command (another player's command
    /// changed this one, a notice to every session), together, after whatever was sent before.
    /// A session that is closing or gone just misses them.
    /// </summary>
    public void Push(IEnumerable<string> messages) => _ = PushAsync(new FramedBytes(messages));

    private async Task PushAsync(FramedBytes framed)
    {
        try
        {
            await SendAsync(framed);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
    }

    // The read loop has ended, so no command's replies can follow; the writes queued before are
    // waited for, and a peer that does not read is given up on.
    private async Task SayLastWordAsync(NetworkStream stream)
    {
        if (_lastWord is not { } word) return;
        Task before;
        lock (_sendOrder) before = _lastSend;
        // Not from the shared pool: a write given up on may still be reading its bytes.
        byte[] bytes = Encoding.UTF8.GetBytes(word + Wire.TerminatorChar);
        try
        {
            try { await before; } catch (Exception) { }
            await stream.WriteAsync(bytes).AsTask().WaitAsync(NoticePatience);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException or TimeoutException)
        {
        }
    }

    private void Restart(TimeSpan timeout)
    {
        try { _quiet.CancelAfter(timeout); } catch (ObjectDisposedException) { }
    }

    private Task SendAsync(FramedBytes framed)
    {
        lock (_sendOrder) return _lastSend = SendAfterAsync(_lastSend, framed);
    }

    private async Task SendAfterAsync(Task previous, FramedBytes framed)
    {
        using var _ = framed;
        // The earlier write's failure is its sender's to see; this one tries on its own.
        try { await previous; } catch (Exception) { }
        if (_stream is not { } stream) return;
        await stream.WriteAsync(framed.Bytes, _closing.Token);
    }
}
