namespace Xiake.Game.Platform;

/// <summary>A scene: a named element tree on the portrait canvas and the components that run in it.</summary>
public class Scene
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 2160f;

    private readonly List<object> _components = new();
    private readonly List<GlyphRange> _glyphs = new();
    private object[] _snapshot = [];
    private bool _snapshotStale;

    public Scene(string name)
    {
        Name = name;
        Root = new Node(name) { Width = CanvasWidth, Height = CanvasHeight };
    }

    public string Name { get; }
    public Node Root { get; }
    public IReadOnlyList<object> Components => _components;

    /// <summary>The glyphs the scene's growing texts will need, for the host to render ahead.</summary>
    public IReadOnlyList<GlyphRange> Glyphs => _glyphs;

    public void NeedGlyphs(GlyphRange range)
    {
        if (!_glyphs.Contains(range)) _glyphs.Add(range);
    }

    /// <summary>Raised when the scene becomes current (at the start of a frame).</summary>
    public event Action? Started;

    /// <summary>Raised when another scene replaces this one; disposable components are disposed after it.</summary>
    public event Action? Ended;

    /// <summary>Adds a component; it runs if it is an <see cref="IFixedTick"/>, <see cref="ISteadyFrameStep"/> or <see cref="IFrameStep"/>.</summary>
    public T AddComponent<T>(T component) where T : class
    {
        _components.Add(component);
        _snapshotStale = true;
        return component;
    }

    public bool RemoveComponent(object component)
    {
        bool removed = _components.Remove(component);
        _snapshotStale |= removed;
        return removed;
    }

    /// <summary>The components as of now; copied again only after a change.</summary>
    internal object[] ComponentSnapshot()
    {
        if (_snapshotStale)
        {
            _snapshot = _components.ToArray();
            _snapshotStale = false;
        }
        return _snapshot;
    }

    internal void Start() => Started?.Invoke();

    internal void End(GameLog log)
    {
        try { Ended?.Invoke(); }
        catch (Exception e) { log.Exception(e); }
        foreach (object c in _components.ToArray())
        {
            if (c is not IDisposable d) continue;
            try { d.Dispose(); }
            catch (Exception e) { log.Exception(e); }
        }
    }
}
