namespace Xiake.Desktop.Typesetting;

// The laid-out lines of one text element, in canvas units at the element's font size; rebuilt
// only when the content, width or wrapping changes, or the size of a wrapped text. Unwrapped
// lines only scale with the size (floating texts grow every tick), so they are not rebuilt.
public sealed class TextLayout
{
    string content = "";
    float fontSize;
    float laidOutSize;
    float wrapWidth = -1;
    float lineHeight;

    public IReadOnlyList<LaidLine> Lines { get; private set; } = [];

    /// <summary>What the laid-out widths and positions are multiplied by at the current size.</summary>
    public float Scale => laidOutSize > 0 ? fontSize / laidOutSize : 1f;

    public float LineHeight => lineHeight * Scale;

    /// <summary>The font size the lines were laid out at.</summary>
    public float LaidOutSize => laidOutSize;

    public void Update(string newContent, float newFontSize, float newWrapWidth, FontBook fonts)
    {
        bool sameText = (ReferenceEquals(newContent, content) || newContent == content) && newWrapWidth == wrapWidth;
        if (sameText && newFontSize == fontSize) return;
        fontSize = newFontSize;
        if (sameText && wrapWidth <= 0) return;
        content = newContent;
        wrapWidth = newWrapWidth;
        laidOutSize = newFontSize;
        Relayout(fonts.At(newFontSize));
    }

    // Apart from Update so that its closure is made only when the text changed, not every frame.
    void Relayout(FontStashSharp.SpriteFontBase font)
    {
        lineHeight = font.LineHeight;
        Lines = LineBreaker.Wrap(ColorMarkup.Parse(content), wrapWidth, s => font.MeasureString(s).X);
    }
}
