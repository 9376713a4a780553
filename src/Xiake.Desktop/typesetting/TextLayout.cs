namespace Xiake.Desktop.Typesetting;

// The laid-out lines of one text element, in canvas units at the element's font size; rebuilt
// only when the content, width or wrapping changes, or the size of a wrapped text. Unwrapped
// lines only scale with the size (floating texts grow every tick), so they are not rebuilt.
public sealed class TextLayout
{
    private string _content = "";
    private float _fontSize;
    private float _laidOutSize;
    private float _wrapWidth = -1;
    private float _lineHeight;
    private readonly LaidSegment[] _plainSegment = new LaidSegment[1];
    private readonly LaidLine[] _plainLine = new LaidLine[1];

    public IReadOnlyList<LaidLine> Lines { get; private set; } = [];

    /// <summary>What the laid-out widths and positions are multiplied by at the current size.</summary>
    public float Scale => _laidOutSize > 0 ? _fontSize / _laidOutSize : 1f;

    public float LineHeight => _lineHeight * Scale;

    /// <summary>The font size the lines were laid out at.</summary>
    public float LaidOutSize => _laidOutSize;

    public void Update(string newContent, float newFontSize, float newWrapWidth, FontBook fonts,
        Xiake.Game.Platform.TextFace face = Xiake.Game.Platform.TextFace.Body)
    {
        bool sameText = (ReferenceEquals(newContent, _content) || newContent == _content) && newWrapWidth == _wrapWidth;
        if (sameText && newFontSize == _fontSize) return;
        _fontSize = newFontSize;
        if (sameText && _wrapWidth <= 0) return;
        _content = newContent;
        _wrapWidth = newWrapWidth;
        _laidOutSize = newFontSize;
        Relayout(fonts.At(newFontSize, face));
    }

    // Apart from Update so that its closure is made only when the text changed, not every frame.
    // A plain text that fits on one line (a floating number, a count-down) is laid out in place,
    // without allocating: new ones come every second.
    private void Relayout(FontStashSharp.SpriteFontBase font)
    {
        _lineHeight = font.LineHeight;
        if (IsPlainLine(_content))
        {
            float width = font.MeasureString(_content).X;
            if (_wrapWidth <= 0 || width <= _wrapWidth)
            {
                _plainSegment[0] = new LaidSegment(_content, null, 0);
                _plainLine[0] = new LaidLine(_plainSegment, width);
                Lines = _plainLine;
                return;
            }
        }
        Lines = LineBreaker.Wrap(ColorMarkup.Parse(_content), _wrapWidth, s => font.MeasureString(s).X);
    }

    // No mark-up, no line break, and no trailing space (which the line breaker trims).
    private static bool IsPlainLine(string content) =>
        content.Length > 0 && content[^1] != ' ' && content.AsSpan().IndexOfAny('<', '\n') < 0;
}
