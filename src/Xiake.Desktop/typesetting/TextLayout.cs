using System.Text;

namespace Xiake.Desktop.Typesetting;

// The laid-out lines of one text element, in canvas units at the element's font size; rebuilt
// only when the content, face, width or wrapping changes, the size of a wrapped text, or the whole
// pixel size a text at its laid-out size is drawn at (the window was resized). Unwrapped lines
// only scale with the size (floating texts grow every tick), so they are not rebuilt.
// Lines are measured with the font that draws them: a font's advances are whole pixels, so a
// text measured at another size draws wider or narrower than laid out, and a run after a change
// of colour would start inside the run before it.
public sealed class TextLayout
{
    private string _content = "";
    private float _fontSize;
    private float _laidOutSize;
    private int _rasterSize;
    // Pixels of the drawing font to canvas units.
    private float _toCanvas = 1f;
    private float _wrapWidth = -1;
    private float _lineHeight;
    private Xiake.Game.Platform.TextFace _face;
    private readonly LaidSegment[] _plainSegment = new LaidSegment[1];
    private readonly LaidLine[] _plainLine = new LaidLine[1];
    // Made for the texts that wrap or carry mark-up only.
    private FontStashSharp.SpriteFontBase? _font;
    private StringBuilder? _measured;
    private LineBreaker.Measure? _measure;

    public IReadOnlyList<LaidLine> Lines { get; private set; } = [];

    /// <summary>What the laid-out widths and positions are multiplied by at the current size.</summary>
    public float Scale => _laidOutSize > 0 ? _fontSize / _laidOutSize : 1f;

    public float LineHeight => _lineHeight * Scale;

    /// <summary>The font size the lines were laid out at.</summary>
    public float LaidOutSize => _laidOutSize;

    /// <summary>Lays the text out again when needed; <paramref name="pixelScale"/> is window pixels per canvas unit where it is drawn.</summary>
    public void Update(string newContent, float newFontSize, float newWrapWidth, float pixelScale, FontBook fonts, Xiake.Game.Platform.TextFace face)
    {
        int rasterSize = FontBook.WholeSize(newFontSize * pixelScale);
        bool sameText = (ReferenceEquals(newContent, _content) || newContent == _content) && newWrapWidth == _wrapWidth && face == _face;
        if (sameText && newFontSize == _fontSize && rasterSize == _rasterSize) return;
        _fontSize = newFontSize;
        // Growing, an unwrapped text is scaled from its layout: laying it out again at each whole
        // size would rasterise every size it passes through.
        if (sameText && _wrapWidth <= 0 && newFontSize != _laidOutSize) return;
        _content = newContent;
        _wrapWidth = newWrapWidth;
        _face = face;
        _laidOutSize = newFontSize;
        _rasterSize = rasterSize;
        _toCanvas = newFontSize / rasterSize;
        Relayout(fonts.At(rasterSize, face));
    }

    // A plain text that fits on one line (a floating number, a count-down) is laid out in place,
    // without allocating: new ones come every second.
    private void Relayout(FontStashSharp.SpriteFontBase font)
    {
        _lineHeight = font.LineHeight * _toCanvas;
        if (IsPlainLine(_content))
        {
            float width = font.MeasureString(_content).X * _toCanvas;
            if (_wrapWidth <= 0 || width <= _wrapWidth)
            {
                _plainSegment[0] = new LaidSegment(_content, null, 0);
                _plainLine[0] = new LaidLine(_plainSegment, width);
                Lines = _plainLine;
                return;
            }
        }
        Wrap(font);
    }

    private void Wrap(FontStashSharp.SpriteFontBase font)
    {
        _font = font;
        _measured ??= new StringBuilder();
        _measure ??= MeasureInPlace;
        Lines = LineBreaker.Wrap(ColorMarkup.Parse(_content), _wrapWidth, _measure);
    }

    // The font system measures a string or a builder; a builder kept for it takes the pieces.
    private float MeasureInPlace(ReadOnlySpan<char> text)
    {
        _measured!.Clear().Append(text);
        return _font!.MeasureString(_measured).X * _toCanvas;
    }

    // No mark-up, no line break, and no trailing space (which the line breaker trims).
    private static bool IsPlainLine(string content) =>
        content.Length > 0 && content[^1] != ' ' && content.AsSpan().IndexOfAny('<', '\n') < 0;
}
