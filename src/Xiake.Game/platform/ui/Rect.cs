/*
 * Holds a corner and size; edges and centre are recomputed from them on each read.
 */
namespace Xiake.Game.Platform;

/// <summary>An axis-aligned rectangle in canvas units, y down.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public float CenterX => X + Width / 2f;
    public float CenterY => Y + Height / 2f;

    /// <summary>
    /// Right and bottom edges are excluded, so a zero-size rectangle contains nothing.
    /// </summary>
    public bool Contains(float x, float y) => x >= X && x < Right && y >= Y && y < Bottom;
}
