namespace Xiake.Game.Net;

/// <summary>
/// Received messages, oldest first: filled by the receive thread, drained by the main loop one a
/// frame. Bounded, so that a server that floods cannot make a later message wait for ever.
/// </summary>
public sealed class MessageQueue(int capacity = MessageQueue.DefaultCapacity)
{
    public const int DefaultCapacity = 5000;

    private readonly Queue<string> _items = new();
    private readonly Lock _lock = new();

    public int Capacity => capacity;

    public int Count
    {
        get { lock (_lock) return _items.Count; }
    }

    /// <summary>Raised on the receive thread when a message is queued or its connection ends, so a waiter need not poll.</summary>
    public event Action? Changed;

    /// <summary>Queues the message; false, and nothing queued, when the queue is full.</summary>
    public bool TryEnqueue(string message)
    {
        lock (_lock)
        {
            if (_items.Count >= capacity) return false;
            _items.Enqueue(message);
        }
        Changed?.Invoke();
        return true;
    }

    public void Clear()
    {
        lock (_lock) _items.Clear();
    }

    /// <summary>Whether this very message waits in the queue.</summary>
    public bool Holds(string message)
    {
        lock (_lock) return _items.Contains(message);
    }

    /// <summary>Whether a waiting message matches.</summary>
    public bool HoldsAny(Func<string, bool> match)
    {
        lock (_lock) return _items.Any(match);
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
