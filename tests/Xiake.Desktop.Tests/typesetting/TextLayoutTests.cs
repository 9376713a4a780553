using Xiake.Desktop.Typesetting;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Tests.Typesetting;

// Lines measured as they are drawn: the renderer draws a text with the font of its whole pixel
// size, scaled by what the rounding left, so the layout has to use that font's advances too.
public sealed class TextLayoutTests : IDisposable
{
    private const float FontSize = 34;
    private readonly FontBook _fonts = FontBook.Create(FontBook.ReadAll(_ => { }), atlas: null)
        ?? throw new InvalidOperationException("no font with Chinese characters on this machine");

    public void Dispose() => _fonts.Dispose();

    // The width of a text as drawn at the pixel scale, in canvas units (what the renderer draws).
    private float DrawnWidth(string text, float pixelScale)
    {
        float pixelSize = FontSize * pixelScale;
        int raster = FontBook.WholeSize(pixelSize);
        return _fonts.At(raster).MeasureString(text).X * (pixelSize / raster) / pixelScale;
    }

    // 0.426: the default window of a 1280×1024 screen; 0.5 and 0.7 wider ones.
    [Theory]
    [InlineData(0.426f)]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    public void A_run_after_a_change_of_colour_starts_where_the_run_before_it_ends_when_drawn(float pixelScale)
    {
        var layout = new TextLayout();
        layout.Update("<color=#20E7D6>战斗信息:</color><color=white>获得队友经验:18</color>", FontSize, 0, pixelScale, _fonts, TextFace.Body);
        var segments = layout.Lines.Single().Segments;
        Assert.Equal(DrawnWidth("战斗信息:", pixelScale), segments[1].X * layout.Scale, 2);
    }

    [Theory]
    [InlineData(0.426f)]
    [InlineData(0.7f)]
    public void Every_wrapped_line_fits_its_width_when_drawn(float pixelScale)
    {
        const float width = 1000;
        var layout = new TextLayout();
        layout.Update("  点击宝石图标旁边的绿色+号可以合成宝石,注意每个职业只能合成三种宝石,不能合成的可以在交易市场购买哦!", FontSize, width, pixelScale, _fonts, TextFace.Body);
        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, line => Assert.InRange(DrawnWidth(string.Concat(line.Segments.Select(s => s.Text)), pixelScale), 0, width));
    }

    // A floating number grows every tick and is drawn scaled from a few raster sizes; laying it
    // out again at each whole size would rasterise all of them.
    [Fact]
    public void A_growing_unwrapped_text_keeps_the_layout_of_its_first_size()
    {
        var layout = new TextLayout();
        layout.Update("-64*普攻", FontSize, 0, 0.426f, _fonts, TextFace.Body);
        foreach (float size in new[] { 40f, 40f, 48f, 48f })
            layout.Update("-64*普攻", size, 0, 0.426f, _fonts, TextFace.Body);
        Assert.Equal(FontSize, layout.LaidOutSize);
        Assert.Equal(48f / FontSize, layout.Scale);
    }
}
