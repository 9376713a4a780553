namespace Xiake.Game.Platform;

/// <summary>
/// Pictures by resource name. Any name is valid here; the registry keeps the names asked for
/// so that the desktop can resolve them to textures (and report the ones it lacks).
/// </summary>
public sealed class SpriteRegistry
{
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    /// <summary>Raised the first time a name is asked for.</summary>
    public event Action<string>? NameAdded;

    public IReadOnlyCollection<string> Names => _names;

    /// <summary>The sprite for a resource name (the name itself, as images hold sprites by name).</summary>
    public string Load(string name)
    {
        if (_names.Add(name)) NameAdded?.Invoke(name);
        return name;
    }

    public bool WasRequested(string name) => _names.Contains(name);
}
