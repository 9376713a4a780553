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
        var font = fonts.At(newFontSize);
        LineHeight = font.LineHeight;
        Lines = LineBreaker.Wrap(ColorMarkup.Parse(newContent), newWrapWidth, s => font.MeasureString(s).X);
    }
}
