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

    /// <summary>
    /// A tailed command that needs its fields up to position <paramref name="lastField"/> (0: the
    /// key alone), handed to its handler raw: what the typed ones below are built on.
    /// </summary>
    public void Add(string key, int lastField, CommandHandler handler) => _tailed.Add(key, (lastField, handler));

    /// <summary>
    /// A tailed command read into its shape's record first: a field that does not parse is refused
    /// with <paramref name="refusal"/> (and logged) and changes nothing.
    /// </summary>
    public void Add<T>(string key, int lastField, CommandReader<T> read, Func<UnitOfWork, T, Task> handler,
        string refusal = Refusals.OutOfRange, string why = "a field does not parse")
        where T : class =>
        Add(key, lastField, (work, fields) =>
        {
            if (read(fields, out var command)) return handler(work, command);
            work.Server.Refuse(work, refusal, string.Join('|', fields), why);
            return Task.CompletedTask;
        });

    /// <summary>As the one above, for a handler that waits for nothing.</summary>
    public void Add<T>(string key, int lastField, CommandReader<T> read, Action<UnitOfWork, T> handler,
        string refusal = Refusals.OutOfRange, string why = "a field does not parse")
        where T : class =>
        Add(key, lastField, read, (work, command) =>
        {
            handler(work, command);
            return Task.CompletedTask;
        }, refusal, why);

    /// <summary>A command of its key alone (the fields it carries are empty): its handler takes none.</summary>
    public void Add(string key, Func<UnitOfWork, Task> handler) => Add(key, 0, (work, _) => handler(work));

    /// <summary>As the one above, for a handler that waits for nothing.</summary>
    public void Add(string key, Action<UnitOfWork> handler) =>
        Add(key, 0, (work, _) =>
        {
            handler(work);
            return Task.CompletedTask;
        });

    public void SetLogin(Func<Net.Session, string[], Task> handler) => Login = handler;

    public void OnEnd(Func<Net.Session, Task> handler) => _end.Add(handler);

    private readonly List<Func<CancellationToken, Task>> _background = [];

    /// <summary>Work a module runs on its own, from start until the server stops (a lot closing while nobody acts).</summary>
    public void OnBackground(Func<CancellationToken, Task> run) => _background.Add(run);

    public Task RunBackground(CancellationToken stopping) => Task.WhenAll(_background.Select(run => run(stopping)));

    public bool TryGet(string key, out (int LastField, CommandHandler Handler) entry) => _tailed.TryGetValue(key, out entry);
}
