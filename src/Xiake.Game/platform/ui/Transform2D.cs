namespace Xiake.Game.Platform;

/// <summary>
/// An affine map from a node's local space to canvas space:
/// x' = A*x + C*y + Tx, y' = B*x + D*y + Ty.
/// </summary>
public readonly record struct Transform2D(float A, float B, float C, float D, float Tx, float Ty)
{
    public static Transform2D Identity => new(1, 0, 0, 1, 0, 0);

    public static Transform2D Translation(float x, float y) => new(1, 0, 0, 1, x, y);

    /// <summary>Uniform scale and a rotation in degrees (clockwise on a y-down canvas).</summary>
    public static Transform2D ScaleRotate(float scale, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(rad) * scale, sin = MathF.Sin(rad) * scale;
        return new(cos, sin, -sin, cos, 0, 0);
    }

    /// <summary>This map followed by <paramref name="outer"/>.</summary>
    public Transform2D Then(Transform2D outer) => new(
        outer.A * A + outer.C * B,
        outer.B * A + outer.D * B,
        outer.A * C + outer.C * D,
        outer.B * C + outer.D * D,
        outer.A * Tx + outer.C * Ty + outer.Tx,
        outer.B * Tx + outer.D * Ty + outer.Ty);

    public (float X, float Y) Apply(float x, float y) => (A * x + C * y + Tx, B * x + D * y + Ty);

    /// <summary>The inverse map, or null when the map is degenerate (scale 0).</summary>
    public Transform2D? Inverse()
    {
        float det = A * D - B * C;
        if (MathF.Abs(det) < 1e-12f) return null;
        float ia = D / det, ib = -B / det, ic = -C / det, id = A / det;
        return new(ia, ib, ic, id, -(ia * Tx + ic * Ty), -(ib * Tx + id * Ty));
    }

    /// <summary>Uniform scale carried by the map.</summary>
    public float Scale => MathF.Sqrt(A * A + B * B);

    /// <summary>Rotation carried by the map, in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(B, A) * 180f / MathF.PI;
}
