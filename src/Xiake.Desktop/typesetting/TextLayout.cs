namespace Xiake.Desktop.Typesetting;

// The laid-out lines of one text element, in canvas units at the element's font size; rebuilt
// only when the content, size, width or wrapping changes.
public sealed class TextLayout
{
    string content = "";
    float fontSize;
    float wrapWidth = -1;

    public IReadOnlyList<LaidLine> Lines { get; private set; } = [];
    public float LineHeight { get; private set; }

    public void Update(string newContent, float newFontSize, float newWrapWidth, FontBook fonts)
    {
        if (ReferenceEquals(newContent, content) || newContent == content)
            if (newFontSize == fontSize && newWrapWidth == wrapWidth) return;
        content = newContent;
        fontSize = newFontSize;
        wrapWidth = newWrapWidth;
        Relayout(fonts.At(newFontSize));
    }

    // Apart from Update so that its closure is made only when the text changed, not every frame.
    void Relayout(FontStashSharp.SpriteFontBase font)
    {
        LineHeight = font.LineHeight;
        Lines = LineBreaker.Wrap(ColorMarkup.Parse(content), wrapWidth, s => font.MeasureString(s).X);
    }
}
