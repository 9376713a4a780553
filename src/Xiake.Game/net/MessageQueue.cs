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

    public void Enqueue(string message)
    {
        lock (_lock) _items.Enqueue(message);
    }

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
