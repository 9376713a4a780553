using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xiake.Game.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Xiake.Desktop.Render;

// Opaque solid quads (most of a frame's fill) are drawn first, in a batch that writes without
// blending: under a software rasteriser that is cheaper, and an opaque quad's blend keeps
// nothing of what was under it, so the pixels are the same. Moving one ahead of the tree order
// is sound only when nothing drawn before it in that order overlaps what shows of it; the
// screen bounds of everything else are listed as the tree is walked, and a quad that meets one
// is drawn in its place as before.
public sealed partial class TreeRenderer
{
    private const int MostListed = 512;

    private readonly List<(Area Piece, XnaColor Tint)> _opaqueFirst = [];
    private readonly List<int> _opaqueOrders = [];
    private readonly List<Rectangle> _drawnInOrder = [];
    private bool _crowded;
    private int _nextOpaque;

    private void FindOpaqueFirst(Node? root, Transform2D canvasToScreen)
    {
        _opaqueFirst.Clear();
        _opaqueOrders.Clear();
        _drawnInOrder.Clear();
        _crowded = false;
        _nextOpaque = 0;
        if (root == null) return;
        _drawOrder = 0;
        FindOpaqueFirst(root, canvasToScreen, 1f, _clip);
        _drawOrder = 0;
    }

    private void FindOpaqueFirst(Node node, Transform2D parentSpace, float parentAlpha, Rectangle within)
    {
        float alpha = parentAlpha * node.Alpha;
        if (alpha <= 0f)
        {
            MakeLayoutAhead(node);
            return;
        }
        Transform2D world = node.LocalTransform.Then(parentSpace);
        int order = _drawOrder++;
        if (order >= _firstShown) Sort(node, world, alpha, order, within);
        var children = node.Children;
        if (children.Count == 0) return;
        Transform2D childSpace = ChildSpace(node, world);
        if (node.ClipsChildren) within = Rectangle.Intersect(within, ScreenBounds(world, node.Width, node.Height));
        for (int i = 0; i < children.Count; i++) FindOpaqueFirst(children[i], childSpace, alpha, within);
    }

    private void Sort(Node node, Transform2D world, float alpha, int order, Rectangle within)
    {
        switch (node)
        {
            case Image image when image.Width > 0 && image.Height > 0 && image.FillAmount > 0f:
                if (image.Sprite is not { Length: > 0 } && IsOpaque(image, world, alpha) && TryFirst(image, world, alpha, order, within)) return;
                List(ScreenBounds(world, image.Width, image.Height), within);
                break;
            case Text text when text.Content.Length > 0:
                List(TextBounds(text, world), within);
                break;
            case Slider or Toggle or Dropdown or InputField:
                List(ControlBounds(node, world), within);
                break;
        }
    }

    // True when what shows of the quad (its parts within its clip that no later opaque image hides) joins the first batch.
    private bool TryFirst(Image image, Transform2D world, float alpha, int order, Rectangle within)
    {
        if (_crowded) return false;
        var a = AreaOf(image, world);
        var shown = new Area(MathF.Max(a.Left, within.Left), MathF.Max(a.Top, within.Top), MathF.Min(a.Right, within.Right), MathF.Min(a.Bottom, within.Bottom));
        if (shown.IsEmpty || !CutByLaterOccluders(shown, order)) return false;
        foreach (var piece in _pieces)
        {
            var pixels = PixelsOf(piece);
            foreach (var drawn in _drawnInOrder)
                if (drawn.Intersects(pixels)) return false;
        }
        var tint = Tint(image.Color, alpha);
        foreach (var piece in _pieces) _opaqueFirst.Add((piece, tint));
        _opaqueOrders.Add(order);
        return true;
    }

    // A quad colours only pixels whose centres it covers, filtered or not, so its whole-pixel bounds hold all it draws.
    private void List(Rectangle bounds, Rectangle within)
    {
        var shown = Rectangle.Intersect(bounds, within);
        if (shown.Width <= 0 || shown.Height <= 0) return;
        if (_drawnInOrder.Count == MostListed) _crowded = true;
        else _drawnInOrder.Add(shown);
    }

    private void DrawOpaqueFirst()
    {
        if (_opaqueFirst.Count == 0) return;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, null, Scissored);
        foreach (var (piece, tint) in _opaqueFirst) DrawSolid(_pictures.White, piece, tint);
        _batch.End();
    }

    // Walked in tree order, so the orders drawn first come up in the order they were listed.
    private bool DrawnFirst(int order)
    {
        if (_nextOpaque == _opaqueOrders.Count || _opaqueOrders[_nextOpaque] != order) return false;
        _nextOpaque++;
        return true;
    }
}
