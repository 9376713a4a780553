namespace Xiake.Game.Net;

/// <summary>
/// Runs the handler of a message's key (field 0): exact, case-sensitive, ordinal.
/// A key without a handler is ignored.
/// </summary>
public sealed class MessageDispatcher
{
    private readonly Dictionary<string, Action<string[]>> _handlers = new(StringComparer.Ordinal);

    public int Count => _handlers.Count;

    public bool Handles(string key) => _handlers.ContainsKey(key);

    public void Register(string key, Action<string[]> handler)
    {
        if (!_handlers.TryAdd(key, handler))
            throw new InvalidOperationException($"a handler for \"{key}\" is already registered");
    }

    /// <summary>Splits the message at "|" (empty fields kept) and runs its handler; false when none.</summary>
    public bool Dispatch(string message)
    {
        var fields = message.Split('|');
        if (!_handlers.TryGetValue(fields[0], out var handler)) return false;
        handler(fields);
        return true;
    }
}
