namespace Xiake.Server.Commands;

/// <summary>The handlers by key, filled once by the command modules.</summary>
internal sealed class CommandTable
{
    private readonly Dictionary<string, (int LastField, CommandHandler Handler)> _tailed = new(StringComparer.Ordinal);

    /// <summary>The login (and re-login) command, the one without a tail.</summary>
    public Func<Net.Session, string[], Task>? Login { get; private set; }

    /// <summary>Runs when a session ends, after its last command.</summary>
    public Func<Net.Session, Task> End { get; private set; } = _ => Task.CompletedTask;

    /// <summary>A tailed command that needs its fields up to position <paramref name="lastField"/> (0: the key alone).</summary>
    public void Add(string key, int lastField, CommandHandler handler) => _tailed.Add(key, (lastField, handler));

    public void SetLogin(Func<Net.Session, string[], Task> handler) => Login = handler;

    public void SetEnd(Func<Net.Session, Task> handler) => End = handler;

    /// <summary>Another feature's step at a session's end, after those registered before it.</summary>
    public void AddEnd(Func<Net.Session, Task> handler)
    {
        var before = End;
        End = async session =>
        {
            await before(session);
            await handler(session);
        };
    }

    public bool TryGet(string key, out (int LastField, CommandHandler Handler) entry) => _tailed.TryGetValue(key, out entry);
}
