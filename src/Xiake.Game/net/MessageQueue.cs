namespace Xiake.Game.Net;

/// <summary>Received messages, oldest first: filled by the receive thread, drained by the main loop.</summary>
public sealed class MessageQueue
{
    private readonly Queue<string> _items = new();
    private readonly Lock _lock = new();

    public int Count
    {
        get { lock (_lock) return _items.Count; }
    }

    /// <summary>Raised on the receive thread when a message is queued or its connection ends, so a waiter need not poll.</summary>
    public event Action? Changed;

    public void Enqueue(string message)
    {
        lock (_lock) _items.Enqueue(message);
        Changed?.Invoke();
    }

    /// <summary>The connection that fills the queue has ended.</summary>
    public void ConnectionEnded() => Changed?.Invoke();

    public bool TryDequeue(out string message)
    {
        lock (_lock)
        {
            if (_items.Count > 0)
            {
                message = _items.Dequeue();
                return true;
            }
        }
        message = "";
        return false;
    }
}
