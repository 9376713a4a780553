namespace Xiake.Game.Platform;

/// <summary>A choice among text options; when open, its options are listed below it.</summary>
public class Dropdown : Node
{
    private readonly List<string> options = new();
    private int value;

    public Dropdown(string name = "") : base(name) { }

    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => options;
    public bool IsOpen { get; private set; }

    /// <summary>Height of one listed option when open (defaults to the element's height).</summary>
    public float OptionHeight { get; set; }

    /// <summary>Selected index, kept within the options (0 when there are none).</summary>
    public int Value
    {
        get => value;
        set
        {
            int v = ClampIndex(value);
            if (v == this.value) return;
            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int v) => value = ClampIndex(v);

    /// <summary>The text of the selected option ("" when there are none).</summary>
    public string CaptionText => value < options.Count ? options[value] : "";

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
    }

    public void AddOptions(IEnumerable<string> items) => options.AddRange(items);

    public void Open()
    {
        if (IsShown && IsInteractive && options.Count > 0) IsOpen = true;
    }

    public void Close() => IsOpen = false;

    /// <summary>Selects an option (as tapping it in the open list does) and closes the list.</summary>
    public bool Choose(int index)
    {
        if (!IsShown || !IsInteractive || index < 0 || index >= options.Count) return false;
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
        for (int i = 0; i < options.Count; i++)
            if (OptionLocalRect(i).Contains(localX, localY)) return i;
        return -1;
    }

    private int ClampIndex(int v) => options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);

    protected override Node CreateBlank() => new Dropdown();

    protected override void CopyValuesFrom(Node source)
    {
        base.CopyValuesFrom(source);
        var s = (Dropdown)source;
        options.AddRange(s.options); value = s.value; OptionHeight = s.OptionHeight;
    }
}
