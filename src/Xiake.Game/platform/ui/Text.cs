/*
 * Holds a text element's content and styling on top of what Node keeps, and does no drawing
 * itself. All six properties appear in both RecordLook and CopyValuesFrom; one left out would be
 * missing from the recorded look or keep its default in a copy.
 */
namespace Xiake.Game.Platform;

/// <summary>A text element; its content keeps colour mark-up raw ("&lt;color=#..&gt;..&lt;/color&gt;").</summary>
public class Text : Node
{
    public Text(string name = "") : base(name) { }

    public string Content { get; set; } = "";
    public Color Color { get; set; } = Color.Black;
    public float FontSize { get; set; } = 32f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public TextFace Face { get; set; } = TextFace.Body;

    /// <summary>Whether lines wrap at the element's width.</summary>
    public bool Wrap { get; set; } = true;

    protected internal override void RecordLook(LookRecorder look)
    {
        base.RecordLook(look);
        look.Add(Content);
        look.Add(Color);
        look.Add(FontSize);
        // Enums are recorded as their ordinals, so the default Center goes in as 4.
        look.Add((int)Alignment);
        look.Add((int)Face);
        look.Add(Wrap);
    }

    protected override Node CreateBlank() => new Text();

    protected override void CopyValuesFrom(Node source)
    {
        base.CopyValuesFrom(source);
        // Throws InvalidCastException unless the source is a Text, the type CreateBlank makes.
        var s = (Text)source;
        Content = s.Content; Color = s.Color; FontSize = s.FontSize; Alignment = s.Alignment; Wrap = s.Wrap; Face = s.Face;
    }
}
