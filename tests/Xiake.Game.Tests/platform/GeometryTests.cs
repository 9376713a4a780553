/*
 * Checks the transforms that carry a node's local position, scale and rotation to canvas
 * coordinates, where y grows downward. Nodes scale and turn about their own centre, and children
 * inherit the result. Further tests invert the mapping through SetWorldPosition and shift content
 * with a ScrollView.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class GeometryTests
{
    [Fact]
    public void WorldPositionAppliesParentsPositionAndScaleAboutCentre()
    {
        var root = new Node("root") { Width = 1080, Height = 2160 };
        var panel = new Node("panel") { X = 100, Y = 200, Width = 400, Height = 400, Scale = 2f };
        var child = new Node("child") { X = 50, Y = 100, Width = 10, Height = 10 };
        root.Add(panel);
        panel.Add(child);

        // The panel doubles about its centre (300, 400): its top-left moves to (-100, 0).
        AssertNear((-100f, 0f), panel.WorldPosition);
        // From the panel's corner (-100, 0), the child's offset (50, 100) doubles to (100, 200),
        // giving (0, 200).
        AssertNear((0f, 200f), child.WorldPosition);
        Assert.Equal(2f, child.WorldScale, 4);
        Assert.Equal(new Rect(0, 200, 20, 20), Round(child.WorldRect));
    }

    [Fact]
    public void RotationTurnsClockwiseAboutTheCentre()
    {
        var n = new Node { X = 0, Y = 0, Width = 100, Height = 20, Rotation = 90 };
        // The right end of the bar swings down on a y-down canvas.
        AssertNear((50f, 60f), n.WorldTransform.Apply(100, 10));
        // About the centre (50, 10), the turned bar spans x 40 to 60 and y -40 to 60.
        Assert.True(n.ContainsCanvasPoint(50, 55));
        Assert.False(n.ContainsCanvasPoint(90, 10));
    }

    [Fact]
    public void SetWorldPositionUndoesParentTransforms()
    {
        var panel = new Node { X = 100, Y = 100, Width = 200, Height = 200, Scale = 0.5f };
        var child = new Node { Width = 10, Height = 10 };
        panel.Add(child);
        // The half-size panel has its corner at (150, 150), so the local position must become
        // (300, 500).
        child.SetWorldPosition(300, 400);
        AssertNear((300f, 400f), child.WorldPosition);
    }

    [Fact]
    public void ScrollViewMovesItsContentAndClampsTheOffset()
    {
        var view = new ScrollView { X = 0, Y = 100, Width = 500, Height = 300 };
        var row = new Node { Y = 700, Width = 500, Height = 100 };
        view.Add(row);
        // Content ends at 700 + 100 = 800; less the view height of 300, that leaves 500.
        Assert.Equal(500f, view.MaxScrollY);

        view.ScrollBy(10_000);
        Assert.Equal(500f, view.ScrollY);
        // 100 + 700 - 500 = 300.
        AssertNear((0f, 300f), row.WorldPosition);
        Assert.Equal(1f, view.NormalizedY);
        view.ScrollBy(-10_000);
        Assert.Equal(0f, view.ScrollY);
    }

    private static void AssertNear((float X, float Y) expected, (float X, float Y) actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// Rect equality is exact, so float noise is rounded away first.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}
