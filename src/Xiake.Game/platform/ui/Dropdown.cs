namespace Xiake.Game.Platform;

/// <summary>A choice among text options; when open, its options are listed below it.</summary>
public class Dropdown : Node
{
    private readonly List<string> _options = new();
    private int _value;

    public Dropdown(string name = "") : base(name) { }

    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => _options;
    public bool IsOpen { get; private set; }

    /// <summary>Height of one listed option when open (defaults to the element's height).</summary>
    public float OptionHeight { get; set; }

    /// <summary>Selected index, kept within the options (0 when there are none).</summary>
    public int Value
    {
        get => _value;
        set
        {
            int v = ClampIndex(value);
            if (v == _value) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int v) => _value = ClampIndex(v);

    /// <summary>The text of the selected option ("" when there are none).</summary>
    public string CaptionText => _value < _options.Count ? _options[_value] : "";

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
    }

    public void AddOptions(IEnumerable<string> items) => _options.AddRange(items);

    public void Open()
    {
        if (IsShown && IsInteractive && _options.Count > 0) IsOpen = true;
    }

    public void Close() => IsOpen = false;

    /// <summary>Selects an option (as tapping it in the open list does) and closes the list.</summary>
    public bool Choose(int index)
    {
        if (!IsShown || !IsInteractive || index < 0 || index >= _options.Count) return false;
        IsOpen = false;
        Value = index;
        return true;
    }

    /// <summary>Where option <paramref name="index"/> is listed, in this element's own space.</summary>
    public Rect OptionLocalRect(int index)
    {
        float h = OptionHeight > 0 ? OptionHeight : Height;
        return new Rect(0, Height + index * h, Width, h);
    }

    /// <summary>The listed option under a point of the element's own space, or -1.</summary>
    public int OptionAtLocal(float localX, float localY)
    {
        for (int i = 0; i < _options.Count; i++)
            if (OptionLocalRect(i).Contains(localX, localY)) return i;
        return -1;
    }

    private int ClampIndex(int v) => _options.Count == 0 ? 0 : Math.Clamp(v, 0, _options.Count - 1);

    // Open, its listed options show too.
    protected internal override void RecordLook(LookRecorder look)
    {
        base.RecordLook(look);
        look.Add(CaptionText);
        look.Add(IsOpen);
        if (!IsOpen) return;
        look.Add(_value);
        look.Add(OptionHeight);
        look.Add(_options.Count);
        for (int i = 0; i < _options.Count; i++) look.Add(_options[i]);
    }

    protected override Node CreateBlank() => new Dropdown();

    protected override void CopyValuesFrom(Node source)
    {
        base.CopyValuesFrom(source);
        var s = (Dropdown)source;
        _options.AddRange(s._options); _value = s._value; OptionHeight = s.OptionHeight;
    }
}
