/*
 * Draws one frame in screen pixels. Draw stores the frame's time, scale and clip, runs the cover
 * and opaque passes, then opens one sprite batch and walks the tree through DrawNode. That method
 * combines transform and alpha on the way down, numbers the elements as it meets them, and hands
 * those from _firstShown on to DrawOwn, which picks a drawing method by element type. _clip, the
 * device's scissor rectangle and the open batch belong together: within the walk they change only
 * through PushClip. Draw restarts FilledPixels at zero, and CountFill adds to it.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xiake.Desktop.Pictures;
using Xiake.Desktop.Typesetting;
using Xiake.Game.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Xiake.Desktop.Render;

// Draws the element tree in tree order (later siblings over earlier ones, children over their
// parent). It only reads the tree: nothing the game decides changes while drawing.
public sealed partial class TreeRenderer
{
    /// <summary>
    /// The scissor rectangle has no effect on a batch unless its rasterizer state enables the test,
    /// so each Begin that must respect _clip passes this state.
    /// </summary>
    private static readonly RasterizerState Scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private static readonly XnaColor CanvasBackground = new(24, 28, 36);

    private readonly SpriteBatch _batch;
    private readonly GraphicsDevice _device;
    private readonly PictureStore _pictures;
    private readonly FontBook _fonts;
    /// <summary>
    /// Keys are held weakly and compared by reference, so a cached layout does not keep a removed
    /// Text alive.
    /// </summary>
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = new();
    private float _screenScale;
    private Rectangle _clip;
    private double _timeSeconds;

    /// <summary>Screen pixels the last frame's quads covered inside their clips (text not counted): the fill it asked for.</summary>
    public long FilledPixels { get; private set; }

    public TreeRenderer(GraphicsDevice device, PictureStore pictures, FontBook fonts)
    {
        _device = device;
        _pictures = pictures;
        _fonts = fonts;
        _batch = new SpriteBatch(device);
    }

    public void Draw(Node? root, CanvasFit fit, InputRouter? router, double time)
    {
        _timeSeconds = time;
        FilledPixels = 0;
        _screenScale = fit.Scale;
        _clip = fit.CanvasRect;
        if (root != null) FindCover(root, fit.CanvasToScreen);
        else _firstShown = 0;
        FindOpaqueFirst(root, fit.CanvasToScreen);
        ClearCanvas();
        // The scissor rectangle is device state, not part of Begin, so it must match _clip before
        // anything clipped is drawn.
        _device.ScissorRectangle = _clip;
        DrawOpaqueFirst();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, Scissored);
        if (root != null)
        {
            DrawNode(root, fit.CanvasToScreen, 1f, router);
            // The open list comes after the whole walk, when _clip is back to the canvas, so it
            // lies over later elements and is not cut by a clipping ancestor of its dropdown.
            if (router?.OpenDropdown is { IsOpen: true } open) DrawOptionList(open, fit);
        }
        _batch.End();
        _pictures.MakePending();
    }

    private void DrawNode(Node node, Transform2D parentSpace, float parentAlpha, InputRouter? router)
    {
        float alpha = parentAlpha * node.Alpha;
        // Alpha multiplies down the tree (0.5 under 0.5 gives 0.25), so zero here hides the whole
        // subtree. Skipped elements take no number in _drawOrder, and an order compared with it
        // must be counted the same way.
        if (alpha <= 0f) return;
        Transform2D world = node.LocalTransform.Then(parentSpace);
        // An element before _firstShown is not drawn itself, but its children are still visited,
        // since they have later numbers and may be shown.
        if (_drawOrder++ >= _firstShown) DrawOwn(node, world, alpha, router);
        var children = node.Children;
        if (children.Count == 0) return;
        Transform2D childSpace = ChildSpace(node, world);
        if (node.ClipsChildren)
        {
            Rectangle outer = _clip;
            // Intersecting with the outer clip keeps nested clips from widening it. The clip is
            // the upright box around the element, even when the element is rotated.
            PushClip(Rectangle.Intersect(outer, ScreenBounds(world, node.Width, node.Height)));
            for (int i = 0; i < children.Count; i++) DrawNode(children[i], childSpace, alpha, router);
            PushClip(outer);
        }
        else
        {
            for (int i = 0; i < children.Count; i++) DrawNode(children[i], childSpace, alpha, router);
        }
    }

    // A scroll view's children move up by its scroll.
    private static Transform2D ChildSpace(Node node, Transform2D world) =>
        node is ScrollView view ? Transform2D.Translation(0, -view.ScrollY).Then(world) : world;

    private void DrawOwn(Node node, Transform2D world, float alpha, InputRouter? router)
    {
        switch (node)
        {
            case Image image: DrawImage(image, world, alpha, _drawOrder - 1); break;
            case Text text: DrawText(text, world, alpha); break;
            case Slider slider: DrawSlider(slider, world, alpha); break;
            case Toggle toggle: DrawToggle(toggle, world, alpha); break;
            case Dropdown dropdown: DrawDropdown(dropdown, world, alpha); break;
            case InputField field: DrawInputField(field, world, alpha, router); break;
        }
    }

    private void PushClip(Rectangle next)
    {
        // A deferred batch sends its sprites at End, so it must end before the scissor changes;
        // otherwise sprites already queued would be cut by the new rectangle.
        _batch.End();
        _clip = next;
        _device.ScissorRectangle = next;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, Scissored);
    }

    private void DrawImage(Image image, Transform2D world, float alpha, int order)
    {
        if (DrawnFirst(order) || image.Width <= 0 || image.Height <= 0 || image.FillAmount <= 0f) return;
        PictureRegion picture = image.Sprite is { Length: > 0 } sprite ? _pictures.GetOrQueue(sprite) : _pictures.White;
        if (DrawUnhidden(image, picture, world, alpha, order)) return;
        DrawQuad(picture, world, 0, 0, image.Width, image.Height, image.Color, alpha, image.FillAmount,
            image.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None);
    }

    // A rectangle of the element's own space, filled from the left by the given fraction.
    private void DrawQuad(PictureRegion picture, Transform2D world, float x, float y, float w, float h,
        Xiake.Game.Platform.Color color, float alpha, float fill = 1f, SpriteEffects effects = SpriteEffects.None)
    {
        var whole = picture.Source;
        // Source columns are whole, so the fraction is rounded up here and the scale below makes
        // up for it: 10 columns at fill 0.25 give 3, each drawn 25/3 wide for a width of 100,
        // which is 25 in all.
        int sourceWidth = Math.Max(1, (int)MathF.Ceiling(whole.Width * fill));
        var source = new Rectangle(whole.X, whole.Y, sourceWidth, whole.Height);
        var (px, py) = world.Apply(x, y);
        float scale = world.Scale;
        float rotation = world.RotationDegrees * MathF.PI / 180f;
        var size = new Vector2(scale * w * fill / sourceWidth, scale * h / whole.Height);
        var tint = Tint(color, alpha);
        if (tint.A == 0) return;
        _batch.Draw(picture.Texture, new Vector2(px, py), source, tint, rotation, Vector2.Zero, size, effects, 0);
        CountFill(ScreenBounds(world, x, y, w * fill, h));
    }

    private void CountFill(Rectangle drawn)
    {
        var covered = Rectangle.Intersect(_clip, drawn);
        // Without an overlap Intersect returns an empty rectangle and adds nothing; the cast to
        // long comes before the product so that it cannot overflow an int.
        FilledPixels += (long)covered.Width * covered.Height;
    }

    private static XnaColor Tint(Xiake.Game.Platform.Color c, float alpha)
    {
        // AlphaBlend expects premultiplied colour, so the channels are scaled by the final alpha:
        // red 1 with alpha 0.5 under 0.5 becomes red 0.25, alpha 0.25.
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    private static Rectangle ScreenBounds(Transform2D world, float w, float h) => ScreenBounds(world, 0, 0, w, h);

    private static Rectangle ScreenBounds(Transform2D world, float x, float y, float w, float h)
    {
        var (x0, y0) = world.Apply(x, y);
        var (x1, y1) = world.Apply(x + w, y);
        var (x2, y2) = world.Apply(x, y + h);
        var (x3, y3) = world.Apply(x + w, y + h);
        // All four corners are compared because rotation can make any of them the outermost.
        // Rounding goes outward, so edges at 10.2 and 20.1 give 10 to 21.
        int left = (int)MathF.Floor(MathF.Min(MathF.Min(x0, x1), MathF.Min(x2, x3)));
        int top = (int)MathF.Floor(MathF.Min(MathF.Min(y0, y1), MathF.Min(y2, y3)));
        int right = (int)MathF.Ceiling(MathF.Max(MathF.Max(x0, x1), MathF.Max(x2, x3)));
        int bottom = (int)MathF.Ceiling(MathF.Max(MathF.Max(y0, y1), MathF.Max(y2, y3)));
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
