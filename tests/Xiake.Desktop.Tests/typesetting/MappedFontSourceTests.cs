/*
 * Compares MappedFontSource with the StbTrueTypeSharp source loaded from the same font file. For
 * each installed face and size it checks line metrics, then glyph ids, boxes, kerning and pixels,
 * all of which must match exactly. A second test covers a file that holds no font.
 */
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Xiake.Desktop.Typesetting;

namespace Xiake.Desktop.Tests.Typesetting;

// The mapped face must give what the font package's own source gives over the file's bytes,
// glyph for glyph, or the text would change its look.
public sealed class MappedFontSourceTests
{
    [Fact]
    public void A_mapped_face_measures_and_rasterises_as_the_package_source_over_the_bytes()
    {
        // The machine's faces, as the game finds them (a collection's face among them where Noto CJK is installed).
        var fonts = new[] { FontLocator.FindCjk(), FontLocator.FindLatin() }.OfType<FontFile>().ToList();
        // Without this, a machine with neither face would pass with nothing compared.
        Assert.NotEmpty(fonts);
        // The kernel sizes here must match the kernel: 1 given to the mapped source, or the pixels
        // would differ.
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings { KernelWidth = 1, KernelHeight = 1 });
        foreach (var font in fonts)
        {
            byte[] bytes = File.ReadAllBytes(font.Path);
            // The loader is given no face index, so the wanted face is first moved to the front of
            // the bytes.
            FontCollection.Face(bytes, font.FaceIndex);
            using IFontSource expected = loader.Load(bytes);
            using var mapped = new MappedFontSource(font, kernel: 1);
            foreach (float size in new[] { 13f, 26.5f })
            {
                expected.GetMetricsForSize(size, out int a0, out int d0, out int l0);
                mapped.GetMetricsForSize(size, out int a1, out int d1, out int l1);
                Assert.Equal((a0, d0, l0), (a1, d1, l1));
                int? previous = null;
                foreach (char c in "侠客Aj,")
                {
                    int? glyph = expected.GetGlyphId(c);
                    Assert.Equal(glyph, mapped.GetGlyphId(c));
                    // A character the face lacks has no metrics to compare, and previous keeps the
                    // last glyph found.
                    if (glyph is not int id) continue;
                    expected.GetGlyphMetrics(id, size, out int adv0, out int x0, out int y0, out int x1, out int y1);
                    mapped.GetGlyphMetrics(id, size, out int adv1, out int mx0, out int my0, out int mx1, out int my1);
                    Assert.Equal((adv0, x0, y0, x1, y1), (adv1, mx0, my0, mx1, my1));
                    if (previous is int p) Assert.Equal(expected.GetGlyphKernAdvance(p, id, size), mapped.GetGlyphKernAdvance(p, id, size));
                    int w = x1 - x0, h = y1 - y0;
                    // The spare byte keeps the arrays from being empty for a glyph without ink,
                    // and shows up a write just past the bitmap.
                    byte[] want = new byte[w * h + 1], got = new byte[w * h + 1];
                    expected.RasterizeGlyphBitmap(id, size, want, 0, w, h, w);
                    mapped.RasterizeGlyphBitmap(id, size, got, 0, w, h, w);
                    Assert.Equal(want, got);
                    previous = id;
                }
            }
        }
    }

    [Fact]
    public void A_file_that_is_no_font_is_refused()
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, new byte[64]);
            // The constructor itself must throw, so no instance is left to dispose before the file
            // is deleted.
            Assert.Throws<InvalidDataException>(() => new MappedFontSource(new FontFile(path, 0), kernel: 1));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
