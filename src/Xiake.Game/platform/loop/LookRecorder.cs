namespace Xiake.Game.Platform;

/// <summary>
/// Records, frame after frame, the values a frame's picture is made of (the shown elements'
/// places, colours, texts, pictures; whatever else the host draws from) and tells whether any of
/// them differs from the frame recorded before. Exact: values are compared, not hashed. Steady
/// frames allocate nothing.
/// </summary>
public sealed class LookRecorder
{
    private long[] _numbers = new long[1024];
    private object?[] _things = new object?[256];
    private int _numberCount, _thingCount, _lastNumberCount, _lastThingCount;
    private bool _differs;

    public void Begin()
    {
        _numberCount = 0;
        _thingCount = 0;
        _differs = false;
    }

    /// <summary>Whether anything recorded since <see cref="Begin"/> differs from the frame recorded before.</summary>
    public bool End()
    {
        bool changed = _differs || _numberCount != _lastNumberCount || _thingCount != _lastThingCount;
        // What the last frame held beyond this one's end is let go.
        if (_thingCount < _lastThingCount) Array.Clear(_things, _thingCount, _lastThingCount - _thingCount);
        _lastNumberCount = _numberCount;
        _lastThingCount = _thingCount;
        return changed;
    }

    public void Add(float value) => AddBits(BitConverter.SingleToInt32Bits(value));

    public void Add(double value) => AddBits(BitConverter.DoubleToInt64Bits(value));

    public void Add(int value) => AddBits(value);

    public void Add(bool value) => AddBits(value ? 1 : 0);

    public void Add(Color color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }

    /// <summary>A text by its characters (a new string of the same text is no change).</summary>
    public void Add(string? text) => AddThing(text);

    /// <summary>An object by its identity (a node, a scene).</summary>
    public void AddIdentity(object? thing) => AddThing(thing);

    /// <summary>The shown part of a tree, as the renderer walks it: an element whose alpha, multiplied down, is 0 hides its subtree.</summary>
    public void AddTree(Node? root)
    {
        if (root == null) AddThing(null);
        else AddNode(root, 1f);
    }

    private void AddNode(Node node, float parentAlpha)
    {
        float alpha = parentAlpha * node.Alpha;
        if (alpha <= 0f) return;
        AddThing(node);
        node.RecordLook(this);
        var children = node.Children;
        AddBits(children.Count);
        for (int i = 0; i < children.Count; i++) AddNode(children[i], alpha);
    }

    private void AddBits(long bits)
    {
        int i = _numberCount;
        if (i == _numbers.Length) Array.Resize(ref _numbers, i * 2);
        if (i >= _lastNumberCount || _numbers[i] != bits) _differs = true;
        _numbers[i] = bits;
        _numberCount = i + 1;
    }

    private void AddThing(object? thing)
    {
        int i = _thingCount;
        if (i == _things.Length) Array.Resize(ref _things, i * 2);
        if (i >= _lastThingCount || !Same(_things[i], thing)) _differs = true;
        _things[i] = thing;
        _thingCount = i + 1;
    }

    private static bool Same(object? before, object? now) =>
        ReferenceEquals(before, now) || (before is string a && now is string b && string.Equals(a, b, StringComparison.Ordinal));
}
