namespace Xiake.Game.Platform;

/// <summary>A view onto content taller (or wider) than itself; children move by the scroll offset.</summary>
public class ScrollView : Node
{
    private float _scrollY;

    public ScrollView(string name = "") : base(name) { }

    /// <summary>Content height; 0 means "measured from the children".</summary>
    public float ContentHeight { get; set; }

    /// <summary>How far the content is scrolled up, 0..MaxScrollY.</summary>
    public float ScrollY
    {
        get => Math.Clamp(_scrollY, 0f, MaxScrollY);
        set => _scrollY = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxScrollY);
    }

    public float MaxScrollY => MathF.Max(0f, MeasuredContentHeight - Height);

    /// <summary>Scroll position as a fraction: 0 top, 1 bottom (what a scroll bar shows).</summary>
    public float NormalizedY
    {
        get => MaxScrollY > 0 ? ScrollY / MaxScrollY : 0f;
        set => ScrollY = Math.Clamp(value, 0f, 1f) * MaxScrollY;
    }

    public float MeasuredContentHeight
    {
        get
        {
            if (ContentHeight > 0) return ContentHeight;
            // By index: read every frame, and an enumerator of the list's interface is an allocation.
            float bottom = 0f;
            var children = Children;
            for (int i = 0; i < children.Count; i++) bottom = MathF.Max(bottom, children[i].Y + children[i].Height * children[i].Scale);
            return bottom;
        }
    }

    public void ScrollBy(float dy) => ScrollY = ScrollY + dy;

    protected override (float X, float Y) ChildOffset => (0f, -ScrollY);

    public override bool ClipsChildren => true;

    protected internal override void RecordLook(LookRecorder look)
    {
        base.RecordLook(look);
        look.Add(ScrollY);
    }

    protected override Node CreateBlank() => new ScrollView();

    protected override void CopyValuesFrom(Node source)
    {
        base.CopyValuesFrom(source);
        var s = (ScrollView)source;
        ContentHeight = s.ContentHeight; _scrollY = s._scrollY;
    }
}
