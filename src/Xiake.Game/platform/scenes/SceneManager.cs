namespace Xiake.Game.Platform;

/// <summary>Scenes by name; a load takes effect at the start of the next frame.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<Scene>> _factories = new();
    private readonly GameLog _log;
    private string? _pending;

    public SceneManager(GameLog log) => _log = log;

    public Scene? Current { get; private set; }
    public string? PendingName => _pending;

    /// <summary>Raised after a new scene became current.</summary>
    public event Action<Scene>? SceneChanged;

    public void Register(string name, Func<Scene> factory) => _factories[name] = factory;

    public bool IsRegistered(string name) => _factories.ContainsKey(name);

    /// <summary>Asks for a scene; the last request of a frame wins.</summary>
    public void Load(string name)
    {
        if (!_factories.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        _pending = name;
    }

    /// <summary>Switches to the requested scene, if any: the old one ends, the new one is built and started.</summary>
    public bool ApplyPending()
    {
        if (_pending is not { } name) return false;
        _pending = null;
        Scene? old = Current;
        Current = null;
        old?.End(_log);
        Scene next = _factories[name]();
        Current = next;
        next.Start();
        SceneChanged?.Invoke(next);
        return true;
    }
}
