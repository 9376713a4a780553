namespace Xiake.Game.Platform;

public partial class Node
{
    /// <summary>Offset applied to the children's space (scrolling containers move their content).</summary>
    protected virtual (float X, float Y) ChildOffset => (0f, 0f);

    /// <summary>Whether children are hit only inside this element's rectangle.</summary>
    public virtual bool ClipsChildren => false;

    /// <summary>The map from this element's own space (0..Width, 0..Height) to its parent's child space.</summary>
    public Transform2D LocalTransform
    {
        get
        {
            float cx = Width / 2f, cy = Height / 2f;
            return Transform2D.Translation(-cx, -cy)
                .Then(Transform2D.ScaleRotate(Scale, Rotation))
                .Then(Transform2D.Translation(X + cx, Y + cy));
        }
    }

    /// <summary>The map from this element's own space to the canvas.</summary>
    public Transform2D WorldTransform
    {
        get
        {
            Transform2D t = LocalTransform;
            for (Node? p = Parent; p != null; p = p.Parent)
            {
                var (ox, oy) = p.ChildOffset;
                t = t.Then(Transform2D.Translation(ox, oy)).Then(p.LocalTransform);
            }
            return t;
        }
    }

    /// <summary>Canvas position of the element's top-left corner.</summary>
    public (float X, float Y) WorldPosition => WorldTransform.Apply(0f, 0f);

    /// <summary>Canvas position of the element's centre.</summary>
    public (float X, float Y) WorldCenter => WorldTransform.Apply(Width / 2f, Height / 2f);

    public float WorldScale => WorldTransform.Scale;

    /// <summary>Canvas bounding box of the element (exact when nothing is rotated).</summary>
    public Rect WorldRect
    {
        get
        {
            Transform2D t = WorldTransform;
            var (x0, y0) = t.Apply(0, 0);
            var (x1, y1) = t.Apply(Width, 0);
            var (x2, y2) = t.Apply(0, Height);
            var (x3, y3) = t.Apply(Width, Height);
            float minX = MathF.Min(MathF.Min(x0, x1), MathF.Min(x2, x3));
            float minY = MathF.Min(MathF.Min(y0, y1), MathF.Min(y2, y3));
            float maxX = MathF.Max(MathF.Max(x0, x1), MathF.Max(x2, x3));
            float maxY = MathF.Max(MathF.Max(y0, y1), MathF.Max(y2, y3));
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>Whether a canvas point lies inside this element's own rectangle.</summary>
    public bool ContainsCanvasPoint(float x, float y)
    {
        if (WorldTransform.Inverse() is not { } inv) return false;
        var (lx, ly) = inv.Apply(x, y);
        return lx >= 0f && lx < Width && ly >= 0f && ly < Height;
    }

    /// <summary>Converts a canvas point to this element's own space.</summary>
    public (float X, float Y)? CanvasToLocal(float x, float y) =>
        WorldTransform.Inverse() is { } inv ? inv.Apply(x, y) : null;

    /// <summary>Moves the element so that its top-left lands on the given canvas point.</summary>
    public void SetWorldPosition(float x, float y)
    {
        var (wx, wy) = WorldPosition;
        if (Parent == null) { X += x - wx; Y += y - wy; return; }
        Transform2D parentSpace = ParentChildSpace();
        if (parentSpace.Inverse() is not { } inv) return;
        var (tx, ty) = inv.Apply(x, y);
        var (cx, cy) = inv.Apply(wx, wy);
        X += tx - cx;
        Y += ty - cy;
    }

    private Transform2D ParentChildSpace()
    {
        Node p = Parent!;
        var (ox, oy) = p.ChildOffset;
        return Transform2D.Translation(ox, oy).Then(p.WorldTransform);
    }
}
