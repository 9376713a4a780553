using Microsoft.Xna.Framework;
using Xiake.Desktop.Pictures;
using Xiake.Game.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Xiake.Desktop.Render;

// Fill is what the frame costs: a solid quad is drawn only where no later opaque image covers
// it. What is left of it is a few rectangles with edges on pixel lines, so exactly the pixels
// that showed before are drawn, in the same colour. Pictures are skipped only when wholly hidden
// (a part of a picture cannot be drawn from whole source texels).
public sealed partial class TreeRenderer
{
    private const int MostPieces = 64;

    private readonly record struct Occluder(int Order, Rectangle Pixels);

    // Screen rectangle in float pixels; a pixel is drawn when its centre is inside.
    private readonly record struct Area(float Left, float Top, float Right, float Bottom)
    {
        public bool IsEmpty => Right <= Left || Bottom <= Top;
    }

    private readonly List<Occluder> _occluders = [];
    private readonly List<Area> _pieces = [], _cut = [];

    // The whole pixels it covers, one pixel in from its edges (filtering may soften them), within its clip.
    private void AddOccluder(int order, Image image, Transform2D world, Rectangle within)
    {
        var area = AreaOf(image, world);
        int x0 = (int)MathF.Ceiling(area.Left) + 1, y0 = (int)MathF.Ceiling(area.Top) + 1;
        int x1 = (int)MathF.Floor(area.Right) - 1, y1 = (int)MathF.Floor(area.Bottom) - 1;
        var pixels = Rectangle.Intersect(within, new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
        if (pixels.Width > 0 && pixels.Height > 0) _occluders.Add(new Occluder(order, pixels));
    }

    // Draws the image's visible parts; false when it is not a case this handles (drawn as usual then).
    private bool DrawUnhidden(Image image, PictureRegion picture, Transform2D world, float alpha, int order)
    {
        if (!IsUprightWhole(image, world)) return false;
        var area = AreaOf(image, world);
        if (!CutByLaterOccluders(area, order)) return false;
        bool solid = picture.Source == _pictures.White.Source;
        if (!solid && _pieces.Count > 0) return false;
        if (_pieces.Count == 1 && _pieces[0] == area) return false;
        var tint = Tint(image.Color, alpha);
        if (tint.A == 0) return true;
        foreach (var piece in _pieces) DrawSolid(picture, piece, tint);
        return true;
    }

    // Wholly filled and axis-aligned, so its screen area is a rectangle.
    private static bool IsUprightWhole(Image image, Transform2D world) =>
        image.FillAmount >= 1f && world.B == 0 && world.C == 0 && world.A > 0 && world.D > 0;

    // The screen rectangle of an upright image.
    private static Area AreaOf(Image image, Transform2D world)
    {
        var (left, top) = world.Apply(0, 0);
        var (right, bottom) = world.Apply(image.Width, image.Height);
        return new Area(left, top, right, bottom);
    }

    // Leaves in pieces what of the area no opaque image drawn after it covers; false when that is too many pieces.
    private bool CutByLaterOccluders(Area area, int order)
    {
        _pieces.Clear();
        _pieces.Add(area);
        for (int i = 0; i < _occluders.Count && _pieces.Count > 0; i++)
        {
            if (_occluders[i].Order <= order) continue;
            Cut(_occluders[i].Pixels);
            if (_pieces.Count > MostPieces) return false;
        }
        return true;
    }

    // Replaces every piece by its parts outside the rectangle.
    private void Cut(Rectangle hole)
    {
        _cut.Clear();
        foreach (var p in _pieces)
        {
            float hl = hole.Left, ht = hole.Top, hr = hole.Right, hb = hole.Bottom;
            if (hr <= p.Left || hl >= p.Right || hb <= p.Top || ht >= p.Bottom)
            {
                _cut.Add(p);
                continue;
            }
            float top = MathF.Max(p.Top, ht), bottom = MathF.Min(p.Bottom, hb);
            AddIfAny(new Area(p.Left, p.Top, p.Right, top));
            AddIfAny(new Area(p.Left, bottom, p.Right, p.Bottom));
            AddIfAny(new Area(p.Left, top, MathF.Max(p.Left, hl), bottom));
            AddIfAny(new Area(MathF.Min(p.Right, hr), top, p.Right, bottom));
        }
        _pieces.Clear();
        _pieces.AddRange(_cut);
    }

    private void AddIfAny(Area area)
    {
        if (!area.IsEmpty) _cut.Add(area);
    }

    private void DrawSolid(PictureRegion picture, Area area, XnaColor tint)
    {
        var source = picture.Source;
        var size = new Vector2((area.Right - area.Left) / source.Width, (area.Bottom - area.Top) / source.Height);
        _batch.Draw(picture.Texture, new Vector2(area.Left, area.Top), source, tint, 0f, Vector2.Zero, size, Microsoft.Xna.Framework.Graphics.SpriteEffects.None, 0);
        CountFill(PixelsOf(area));
    }
}
