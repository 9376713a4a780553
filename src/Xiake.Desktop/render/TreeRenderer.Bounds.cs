using Microsoft.Xna.Framework;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Render;

// Screen rectangles that hold all an element draws, for moving opaque quads ahead of it.
public sealed partial class TreeRenderer
{
    private static Rectangle PixelsOf(Area a)
    {
        int x0 = (int)MathF.Floor(a.Left), y0 = (int)MathF.Floor(a.Top);
        return new Rectangle(x0, y0, (int)MathF.Ceiling(a.Right) - x0, (int)MathF.Ceiling(a.Bottom) - y0);
    }

    // The lines' boxes, with a quarter of the font size around them for strokes that overhang; not the
    // element's own box, which is often its whole panel.
    private Rectangle TextBounds(Text text, Transform2D world)
    {
        var layout = LayoutOf(text, world);
        var lines = layout.Lines;
        float h = text.Alignment.HorizontalFraction();
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < lines.Count; i++)
        {
            float width = lines[i].Width * layout.Scale, x = (text.Width - width) * h;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
        }
        float total = lines.Count * layout.LineHeight;
        float top = (text.Height - total) * text.Alignment.VerticalFraction();
        float m = text.FontSize * 0.25f;
        return lines.Count == 0 ? Rectangle.Empty : ScreenBounds(world, left - m, top - m, right - left + 2 * m, total + 2 * m);
    }

    // The control's box, its knob or caret around it, and a caption that may run past its right edge.
    private Rectangle ControlBounds(Node node, Transform2D world)
    {
        float w = node.Width, h = node.Height;
        string caption = node switch
        {
            InputField field => field.Text.Length > 0 ? field.Text : field.Placeholder,
            Dropdown dropdown => dropdown.CaptionText,
            _ => "",
        };
        float beyond = MeasurePlain(caption, h * 0.5f, world.Scale);
        return ScreenBounds(world, -h, -h, w + 2 * h + beyond, 3 * h);
    }
}
