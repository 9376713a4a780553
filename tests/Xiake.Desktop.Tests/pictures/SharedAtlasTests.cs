using Xiake.Desktop.Pictures;

namespace Xiake.Desktop.Tests.Pictures;

// Both font systems pack glyphs into one texture: each must stay in its own band of rows, or
// one would draw over the other's glyphs.
public sealed class SharedAtlasTests
{
    [Theory]
    [InlineData(0, 64)]
    [InlineData(520, 584)]
    [InlineData(SharedAtlas.Height - SharedAtlas.TitleBand, SharedAtlas.Height)]
    public void A_glyph_band_packs_only_its_own_rows_until_it_is_full(int top, int bottom)
    {
        const int W = 30, H = 20;
        var band = SharedAtlas.GlyphBand(null, top, bottom);
        int x = 0, y = 0, placed = 0;
        while (band.AddRect(W, H, ref x, ref y))
        {
            Assert.InRange(y, top, bottom - H);
            Assert.InRange(x, 0, SharedAtlas.Size - W);
            placed++;
        }
        Assert.Equal(SharedAtlas.Size / W * ((bottom - top) / H), placed);
    }
}
