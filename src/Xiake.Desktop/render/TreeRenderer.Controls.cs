/*
 * Draws sliders, toggles, dropdowns and input fields from tinted quads of the white picture plus
 * single lines of text, in each control's local units with y growing downwards. Within a method,
 * later calls paint over earlier ones, so the order of the calls makes the look. What the slider,
 * toggle, closed dropdown and input field draw has to stay inside ControlBounds, which the
 * opaque-first pass uses to decide which quads may move ahead of them.
 */
using Xiake.Game.Platform;
using GameColor = Xiake.Game.Platform.Color;

namespace Xiake.Desktop.Render;

// Default looks of the controls that carry no picture of their own.
public sealed partial class TreeRenderer
{
    private static readonly GameColor Track = GameColor.FromGrey(0.25f, 0.9f);
    private static readonly GameColor Accent = GameColor.FromBytes(214, 170, 84);
    private static readonly GameColor Field = GameColor.FromGrey(0.96f);
    private static readonly GameColor Border = GameColor.FromGrey(0.35f);
    private static readonly GameColor Ink = GameColor.FromGrey(0.1f);
    private static readonly GameColor Hint = GameColor.FromGrey(0.55f);

    private void DrawSlider(Slider slider, Transform2D world, float alpha)
    {
        float w = slider.Width, h = slider.Height, v = slider.Value;
        DrawQuad(_pictures.White, world, 0, 0, w, h, Track, alpha);
        switch (slider.Direction)
        {
            case SliderDirection.LeftToRight:
                DrawQuad(_pictures.White, world, 0, 0, w * v, h, Accent, alpha);
                // The knob is centred on the end of the fill and overhangs the track: with w 200,
                // h 20 and v 0.5 it spans x 94 to 106 and y -4 to 24.
                DrawQuad(_pictures.White, world, w * v - h * 0.3f, -h * 0.2f, h * 0.6f, h * 1.4f, GameColor.White, alpha);
                break;
            case SliderDirection.TopToBottom:
                DrawQuad(_pictures.White, world, 0, h * v - w * 0.3f, w, w * 0.6f, Accent, alpha);
                break;
            // Any direction but the two above lands here, with zero at the bottom: h 200, w 20 and
            // v 0.25 centre the marker on y 150.
            default:
                DrawQuad(_pictures.White, world, 0, h * (1 - v) - w * 0.3f, w, w * 0.6f, Accent, alpha);
                break;
        }
    }

    private void DrawToggle(Toggle toggle, Transform2D world, float alpha)
    {
        float box = MathF.Min(toggle.Width, toggle.Height);
        DrawQuad(_pictures.White, world, 0, 0, box, box, Border, alpha);
        DrawQuad(_pictures.White, world, 4, 4, box - 8, box - 8, Field, alpha);
        // The margins of 0.22 on both sides and the 0.56 between add up to 1, which centres the
        // mark.
        if (toggle.IsOn) DrawQuad(_pictures.White, world, box * 0.22f, box * 0.22f, box * 0.56f, box * 0.56f, Accent, alpha);
    }

    private void DrawDropdown(Dropdown dropdown, Transform2D world, float alpha)
    {
        float w = dropdown.Width, h = dropdown.Height;
        DrawBox(world, w, h, alpha);
        // ControlBounds measures the caption at this same half height, so the two must change
        // together.
        float size = h * 0.5f;
        DrawPlainLine(dropdown.CaptionText, world, h * 0.25f, 0, h, size, Ink, alpha);
        DrawPlainLine(dropdown.IsOpen ? "▲" : "▼", world, w - h * 0.7f, 0, h, size * 0.8f, Ink, alpha);
    }

    private void DrawOptionList(Dropdown dropdown, CanvasFit fit)
    {
        // Transform and alpha come from the dropdown itself, as no walked values are passed in.
        Transform2D world = dropdown.WorldTransform.Then(fit.CanvasToScreen);
        float alpha = dropdown.WorldAlpha;
        for (int i = 0; i < dropdown.Options.Count; i++)
        {
            var r = dropdown.OptionLocalRect(i);
            DrawQuad(_pictures.White, world, r.X, r.Y, r.Width, r.Height, Border, alpha);
            DrawQuad(_pictures.White, world, r.X + 2, r.Y + 2, r.Width - 4, r.Height - 4,
                i == dropdown.Value ? GameColor.FromGrey(0.85f) : Field, alpha);
            DrawPlainLine(dropdown.Options[i], world, r.X + r.Height * 0.25f, r.Y, r.Height, r.Height * 0.5f, Ink, alpha);
        }
    }

    private void DrawInputField(InputField field, Transform2D world, float alpha, InputRouter? router)
    {
        float w = field.Width, h = field.Height;
        DrawBox(world, w, h, alpha);
        float size = h * 0.5f, pad = h * 0.25f;
        bool empty = field.Text.Length == 0;
        DrawPlainLine(empty ? field.Placeholder : field.Text, world, pad, 0, h, size, empty ? Hint : Ink, alpha);
        // The field's own flag and the router must agree on the focus; with a null router no caret
        // is drawn.
        if (!field.IsFocused || router?.Focused != field || !CaretShown(_timeSeconds)) return;
        // Measured with the text's own size and pad, so the caret sits right after the characters
        // before it; CaretIndex must lie within the text or the slice throws.
        float caretX = pad + MeasurePlain(field.Text[..field.CaretIndex], size, world.Scale);
        DrawQuad(_pictures.White, world, caretX, h * 0.2f, 3, h * 0.6f, Ink, alpha);
    }

    /// <summary>The focused entry's caret blinks: shown for the first half of every second.</summary>
    public static bool CaretShown(double timeSeconds) => (int)(timeSeconds * 2) % 2 == 0;

    private void DrawBox(Transform2D world, float w, float h, float alpha)
    {
        DrawQuad(_pictures.White, world, 0, 0, w, h, Border, alpha);
        // Painted over the border quad, leaving a rim 3 units wide.
        DrawQuad(_pictures.White, world, 3, 3, w - 6, h - 6, Field, alpha);
    }
}
