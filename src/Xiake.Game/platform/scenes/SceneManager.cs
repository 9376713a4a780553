namespace Xiake.Game.Platform;

/// <summary>Scenes by name; a load takes effect at the start of the next frame.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<Scene>> factories = new();
    private readonly GameLog log;
    private string? pending;

    public SceneManager(GameLog log) => this.log = log;

    public Scene? Current { get; private set; }
    public string? PendingName => pending;

    /// <summary>Raised after a new scene became current.</summary>
    public event Action<Scene>? SceneChanged;

    public void Register(string name, Func<Scene> factory) => factories[name] = factory;

    public bool IsRegistered(string name) => factories.ContainsKey(name);

    /// <summary>Asks for a scene; the last request of a frame wins.</summary>
    public void Load(string name)
    {
        if (!factories.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        pending = name;
    }

    /// <summary>Switches to the requested scene, if any: the old one ends, the new one is built and started.</summary>
    public bool ApplyPending()
    {
        if (pending is not { } name) return false;
        pending = null;
        Scene? old = Current;
        Current = null;
        old?.End(log);
        Scene next = factories[name]();
        Current = next;
        next.Start();
        SceneChanged?.Invoke(next);
        return true;
    }
}
