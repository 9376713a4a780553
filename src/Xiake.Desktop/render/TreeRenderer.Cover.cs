using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xiake.Game.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Xiake.Desktop.Render;

// The last opaque image that covers the whole canvas hides everything drawn before it: those
// nodes are walked (a later one may still show) but not drawn, and the canvas is not cleared.
// Smaller opaque images hide the parts of solid quads drawn before them (TreeRenderer.Occlusion).
public sealed partial class TreeRenderer
{
    private int _drawOrder;
    private int _firstShown;

    // Sets firstShown to the draw order of the last covering image, or 0 when none covers, and
    // lists the opaque images that may hide solid quads drawn before them.
    private void FindCover(Node root, Transform2D canvasToScreen)
    {
        _drawOrder = 0;
        _firstShown = 0;
        _occluders.Clear();
        FindCover(root, canvasToScreen, 1f, true, _clip);
        _drawOrder = 0;
    }

    private void FindCover(Node node, Transform2D parentSpace, float parentAlpha, bool wholeCanvas, Rectangle within)
    {
        float alpha = parentAlpha * node.Alpha;
        if (alpha <= 0f) return;
        Transform2D world = node.LocalTransform.Then(parentSpace);
        if (node is Image image && IsOpaque(image, world, alpha))
        {
            if (wholeCanvas && Covers(image, world)) _firstShown = _drawOrder;
            AddOccluder(_drawOrder, image, world, within);
        }
        _drawOrder++;
        var children = node.Children;
        if (children.Count == 0) return;
        Transform2D childSpace = ChildSpace(node, world);
        bool childrenWhole = wholeCanvas;
        if (node.ClipsChildren)
        {
            var bounds = ScreenBounds(world, node.Width, node.Height);
            childrenWhole &= bounds.Contains(_clip);
            within = Rectangle.Intersect(within, bounds);
        }
        for (int i = 0; i < children.Count; i++) FindCover(children[i], childSpace, alpha, childrenWhole, within);
    }

    // Opaque and axis-aligned: nothing drawn before it shows through.
    private bool IsOpaque(Image image, Transform2D world, float alpha)
    {
        if (!IsUprightWhole(image, world) || Tint(image.Color, alpha).A != 255) return false;
        return image.Sprite is not { Length: > 0 } sprite || _pictures.IsOpaque(sprite);
    }

    // Over every pixel centre of the canvas.
    private bool Covers(Image image, Transform2D world)
    {
        var a = AreaOf(image, world);
        return a.Left <= _clip.Left + 0.5f && a.Top <= _clip.Top + 0.5f && a.Right >= _clip.Right - 0.5f && a.Bottom >= _clip.Bottom - 0.5f;
    }

    // Black bars beside the canvas, the canvas's own ground unless an image covers it.
    private void ClearCanvas()
    {
        var full = _device.Viewport;
        if (_clip != full.Bounds) _device.Clear(XnaColor.Black);
        if (_firstShown > 0) return;
        _device.Viewport = new Viewport(_clip);
        _device.Clear(CanvasBackground);
        _device.Viewport = full;
    }
}
