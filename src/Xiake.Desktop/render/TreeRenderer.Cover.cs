using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Render;

// The last opaque image that covers the whole canvas hides everything drawn before it: those
// nodes are walked (a later one may still show) but not drawn, and the canvas is not cleared.
public sealed partial class TreeRenderer
{
    int drawOrder;
    int firstShown;

    // Sets firstShown to the draw order of the last covering image, or 0 when none covers.
    void FindCover(Node root, Transform2D canvasToScreen)
    {
        drawOrder = 0;
        firstShown = 0;
        FindCover(root, canvasToScreen, 1f, true);
        drawOrder = 0;
    }

    void FindCover(Node node, Transform2D parentSpace, float parentAlpha, bool wholeCanvas)
    {
        float alpha = parentAlpha * node.Alpha;
        if (alpha <= 0f) return;
        Transform2D world = node.LocalTransform.Then(parentSpace);
        if (wholeCanvas && node is Image image && Covers(image, world, alpha)) firstShown = drawOrder;
        drawOrder++;
        var children = node.Children;
        if (children.Count == 0) return;
        Transform2D childSpace = node is ScrollView view ? Transform2D.Translation(0, -view.ScrollY).Then(world) : world;
        bool childrenWhole = wholeCanvas && (!node.ClipsChildren || ScreenBounds(world, node.Width, node.Height).Contains(clip));
        for (int i = 0; i < children.Count; i++) FindCover(children[i], childSpace, alpha, childrenWhole);
    }

    // Opaque and axis-aligned over every pixel centre of the canvas.
    bool Covers(Image image, Transform2D world, float alpha)
    {
        if (image.FillAmount < 1f || Tint(image.Color, alpha).A != 255 || world.B != 0 || world.C != 0 || world.A <= 0 || world.D <= 0) return false;
        if (image.Sprite is { Length: > 0 } sprite && !pictures.IsOpaque(sprite)) return false;
        var (left, top) = world.Apply(0, 0);
        var (right, bottom) = world.Apply(image.Width, image.Height);
        return left <= clip.Left + 0.5f && top <= clip.Top + 0.5f && right >= clip.Right - 0.5f && bottom >= clip.Bottom - 0.5f;
    }

    // Black bars beside the canvas, the canvas's own ground unless an image covers it.
    void ClearCanvas()
    {
        var full = device.Viewport;
        if (clip != full.Bounds) device.Clear(XnaColor.Black);
        if (firstShown > 0) return;
        device.Viewport = new Viewport(clip);
        device.Clear(CanvasBackground);
        device.Viewport = full;
    }
}
