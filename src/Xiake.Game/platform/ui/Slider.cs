namespace Xiake.Game.Platform;

public enum SliderDirection { LeftToRight, TopToBottom, BottomToTop }

/// <summary>A value 0..1 set by dragging along the element (volume sliders, scroll bars).</summary>
public class Slider : Node
{
    private float _value;

    public Slider(string name = "") : base(name) { }

    public event Action<float>? ValueChanged;

    /// <summary>The pointer that dragged the slider let go; the value then holds still.</summary>
    public event Action? Released;

    /// <summary>A pointer is dragging it: more changes are on their way.</summary>
    public bool IsDragging { get; private set; }

    internal void BeginDrag() => IsDragging = true;

    internal void EndDrag()
    {
        IsDragging = false;
        Released?.Invoke();
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float Value
    {
        get => _value;
        set
        {
            float v = Clamp(value);
            if (v == _value) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(float v) => _value = Clamp(v);

    /// <summary>The value at a point of the element's own space.</summary>
    public float ValueAtLocal(float localX, float localY) => Direction switch
    {
        SliderDirection.LeftToRight => Width > 0 ? Clamp(localX / Width) : 0f,
        SliderDirection.TopToBottom => Height > 0 ? Clamp(localY / Height) : 0f,
        _ => Height > 0 ? Clamp(1f - localY / Height) : 0f,
    };

    private static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    protected internal override void RecordLook(LookRecorder look)
    {
        base.RecordLook(look);
        look.Add(_value);
        look.Add((int)Direction);
    }

    protected override Node CreateBlank() => new Slider();

    protected override void CopyValuesFrom(Node source)
    {
        base.CopyValuesFrom(source);
        var s = (Slider)source;
        _value = s._value; Direction = s.Direction;
    }
}
