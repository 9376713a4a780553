using System.IO.MemoryMappedFiles;
using FontStashSharp.Interfaces;
using StbTrueTypeSharp;

namespace Xiake.Desktop.Typesetting;

// A face read by the rasteriser straight from its file mapped into memory. The font package's
// own source copies the whole file into native memory (a Chinese face is 15–20 MB, all of it
// resident); a mapping keeps only the pages whose glyphs were drawn. It makes the same calls
// as that source, so glyphs and metrics are the same.
public sealed unsafe class MappedFontSource : IFontSource
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private readonly StbTrueType.stbtt_fontinfo _font = new();
    private readonly int _kernel;
    private readonly Dictionary<int, int> _kernings = [];
    private readonly int _ascent, _descent, _lineHeight;
    private bool _disposed;

    // kernel: the prefilter's width and height in pixels, as the font systems are set up.
    public MappedFontSource(FontFile font, int kernel)
    {
        _kernel = kernel;
        long length = new FileInfo(font.Path).Length;
        if (length < 12) throw new InvalidDataException($"{font.Path} is too short to be a font");
        // Copy-on-write: picking a collection's face rewrites the first bytes in this process only.
        _file = MemoryMappedFile.CreateFromFile(font.Path, FileMode.Open, null, 0, MemoryMappedFileAccess.CopyOnWrite);
        _view = _file.CreateViewAccessor(0, length, MemoryMappedFileAccess.CopyOnWrite);
        byte* data = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
        data += _view.PointerOffset;
        FontCollection.Face(new Span<byte>(data, checked((int)length)), font.FaceIndex);
        if (StbTrueType.stbtt_InitFont(_font, data, 0) == 0)
        {
            Dispose();
            throw new InvalidDataException($"{font.Path} is not a font the rasteriser reads");
        }
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
        (_ascent, _descent, _lineHeight) = (ascent, descent, ascent - descent + lineGap);
    }

    private float Scale(float size) => StbTrueType.stbtt_ScaleForPixelHeight(_font, size);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        float scale = Scale(fontSize);
        ascent = (int)(_ascent * scale + 0.5f);
        descent = (int)(_descent * scale - 0.5f);
        lineHeight = (int)(_lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        int glyph = StbTrueType.stbtt_FindGlyphIndex(_font, codepoint);
        return glyph == 0 ? null : glyph;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        float scale = Scale(fontSize);
        int advanceWidth, leftBearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_font, glyphId, &advanceWidth, &leftBearing);
        advance = (int)(advanceWidth * scale + 0.5f);
        int left, top, right, bottom;
        StbTrueType.stbtt_GetGlyphBitmapBox(_font, glyphId, scale, scale, &left, &top, &right, &bottom);
        (x0, y0, x1, y1) = (left, top, right + _kernel, bottom + _kernel);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        float scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
        {
            StbTrueType.stbtt_MakeGlyphBitmap(_font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
            if (_kernel > 0)
            {
                StbTrueType.stbtt__v_prefilter(output, outWidth, outHeight, outStride, (uint)_kernel);
                StbTrueType.stbtt__h_prefilter(output, outWidth, outHeight, outStride, (uint)_kernel);
            }
        }
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        // Glyph ids fit in 16 bits, so the pair is one int.
        int key = (previousGlyphId << 16) | glyphId;
        if (!_kernings.TryGetValue(key, out int kerning))
            _kernings[key] = kerning = StbTrueType.stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId);
        return (int)(kerning * Scale(fontSize));
    }

    // Both font systems dispose the faces they share: the second call does nothing.
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }
}
