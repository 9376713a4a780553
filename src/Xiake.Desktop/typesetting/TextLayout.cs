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
    private void Relayout(FontStashSharp.SpriteFontBase font)
    {
        _lineHeight = font.LineHeight;
        Lines = LineBreaker.Wrap(ColorMarkup.Parse(_content), _wrapWidth, s => font.MeasureString(s).X);
    }
}
