namespace Xiake.Server.Commands;

/// <summary>The handlers by key, filled once by the command modules.</summary>
internal sealed class CommandTable
{
    private readonly Dictionary<string, (int LastField, CommandHandler Handler)> _tailed = new(StringComparer.Ordinal);

    /// <summary>The login (and re-login) command, the one without a tail.</summary>
    public Func<Net.Session, string[], Task>? Login { get; private set; }

    private readonly List<Func<Net.Session, Task>> _end = [];

    /// <summary>Runs when a session ends, after its last command: each module's step in the order they were added.</summary>
    public async Task End(Net.Session session)
    {
        foreach (var step in _end) await step(session);
    }

    /// <summary>A tailed command that needs its fields up to position <paramref name="lastField"/> (0: the key alone).</summary>
    public void Add(string key, int lastField, CommandHandler handler) => _tailed.Add(key, (lastField, handler));

    public void SetLogin(Func<Net.Session, string[], Task> handler) => Login = handler;

    public void OnEnd(Func<Net.Session, Task> handler) => _end.Add(handler);

    public bool TryGet(string key, out (int LastField, CommandHandler Handler) entry) => _tailed.TryGetValue(key, out entry);
}
