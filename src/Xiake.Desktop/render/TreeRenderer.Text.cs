/*
 * Draws text nodes and single plain lines through the sprite batch. Positions are worked out in
 * the text's own units, and the world transform turns them into screen pixels. Wrapped or coloured
 * text goes through a TextLayout cached per Text node, brought up to date on each draw before its
 * lines are read. Plain lines skip that cache and ask the font book directly.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Xiake.Desktop.Typesetting;
using Xiake.Game.Platform;


namespace Xiake.Desktop.Render;

public sealed partial class TreeRenderer
{
    private void DrawText(Text text, Transform2D world, float alpha)
    {
        if (text.Content.Length == 0) return;
        var layout = LayoutOf(text, world);
        var lines = layout.Lines;
        float total = lines.Count * layout.LineHeight;
        // The spare height is shared out by the alignment: 40 of lines in a height of 100 at
        // fraction 0.5 start at 30. Lines taller than the box make this negative, so they spill
        // over its top.
        float top = (text.Height - total) * text.Alignment.VerticalFraction();
        float h = text.Alignment.HorizontalFraction();
        float pixelSize = text.FontSize * world.Scale;
        float rasterSize = text.FontSize == layout.LaidOutSize ? pixelSize : GrowingText.RasterSize(pixelSize);
        SpriteFontBase font = _fonts.At(rasterSize, text.Face);
        // The divisor repeats the font book's rounding and minimum of 4, so it is the size really
        // rasterised. A text laid out at 24 and now 30 pixels high takes the 32 font, drawn at 30
        // / 32 = 0.9375.
        float drawScale = pixelSize / MathF.Max(4f, MathF.Round(rasterSize));
        float rotation = world.RotationDegrees * MathF.PI / 180f;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float left = (text.Width - line.Width * layout.Scale) * h;
            float y = top + l * layout.LineHeight;
            var segments = line.Segments;
            for (int s = 0; s < segments.Count; s++)
            {
                var segment = segments[s];
                var colour = segment.Color is { } rgba ? FromRgba(rgba) : text.Color;
                var tint = Tint(colour, alpha);
                if (tint.A == 0) continue;
                var (px, py) = world.Apply(left + segment.X * layout.Scale, y);
                font.DrawText(_batch, segment.Text, new Vector2(px, py), tint, rotation, Vector2.Zero,
                    new Vector2(drawScale, drawScale));
            }
        }
    }

    // A hidden text (a pooled floating number) gets its layout while hidden, so that the frame
    // that first shows it allocates nothing.
    private void MakeLayoutAhead(Node node)
    {
        if (node is Text text) LayoutFor(text);
    }

    private TextLayout LayoutFor(Text text)
    {
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(text, layout);
        }
        return layout;
    }

    private TextLayout LayoutOf(Text text, Transform2D world)
    {
        var layout = LayoutFor(text);
        // A wrap width of 0 means no wrapping, which lets the layout scale a growing text instead
        // of laying it out again.
        layout.Update(text.Content, text.FontSize, text.Wrap ? text.Width : 0f, world.Scale, _fonts, text.Face);
        return layout;
    }

    // One line of plain text (a caption, an entry, an option): drawn as is, never read as mark-up.
    private void DrawPlainLine(string value, Transform2D world, float x, float y, float height, float fontSize,
        Xiake.Game.Platform.Color colour, float alpha)
    {
        var tint = Tint(colour, alpha);
        if (value.Length == 0 || tint.A == 0) return;
        SpriteFontBase font = _fonts.At(fontSize * world.Scale);
        float lineHeight = font.LineHeight / world.Scale;
        var (px, py) = world.Apply(x, y + (height - lineHeight) / 2f);
        font.DrawText(_batch, value, new Vector2(px, py), tint, world.RotationDegrees * MathF.PI / 180f);
    }

    /// <summary>
    /// Measured in pixels at the drawn size, then divided back to canvas units, so worldScale must
    /// not be zero.
    /// </summary>
    private float MeasurePlain(string value, float fontSize, float worldScale) =>
        value.Length == 0 ? 0f : _fonts.At(fontSize * worldScale).MeasureString(value).X / worldScale;

    /// <summary>
    /// Red is the highest byte: 0xFF8000FF gives 255, 128, 0, 255.
    /// </summary>
    private static Xiake.Game.Platform.Color FromRgba(uint rgba) =>
        Xiake.Game.Platform.Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}
