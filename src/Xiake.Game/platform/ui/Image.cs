namespace Xiake.Game.Platform;

/// <summary>A picture (by sprite name) or a plain coloured rectangle when the sprite is null.</summary>
public class Image : Node
{
    private float _fillAmount = 1f;

    public Image(string name = "") : base(name) { }

    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>The picture mirrored left to right inside its own area (two figures facing each other).</summary>
    public bool FlipX { get; set; }

    /// <summary>Fraction of the picture drawn, 0..1 (health bars fill from the left).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    protected internal override void RecordLook(LookRecorder look)
    {
        base.RecordLook(look);
        look.Add(Sprite);
        look.Add(Color);
        look.Add(FlipX);
        look.Add(FillAmount);
    }

    protected override Node CreateBlank() => new Image();

    protected override void CopyValuesFrom(Node source)
    {
        base.CopyValuesFrom(source);
        var s = (Image)source;
        Sprite = s.Sprite; Color = s.Color; _fillAmount = s._fillAmount; FlipX = s.FlipX;
    }
}
