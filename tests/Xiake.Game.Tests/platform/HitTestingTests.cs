using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class HitTestingTests
{
    // canvas > [back (button, full left half), front (button over the top of back), panel (blocking, hidden) > [ok]]
    private sealed class Fixture
    {
        public readonly Scene Scene = new("test");
        public readonly Button Back = new("back") { X = 0, Y = 0, Width = 540, Height = 1000 };
        public readonly Button Front = new("front") { X = 0, Y = 0, Width = 540, Height = 200 };
        public readonly Image Panel = new("panel") { X = 0, Y = 500, Width = 1080, Height = 1000 };
        public readonly Button Ok = new("ok") { X = 100, Y = 100, Width = 200, Height = 100 };

        public Fixture()
        {
            Front.Add(new Text("label") { Width = 540, Height = 200 });
            Scene.Root.Add(Back);
            Scene.Root.Add(Front);
            Scene.Root.Add(Panel);
            Panel.Add(Ok);
            Panel.SetShown(false);
        }

        public string? Hit(float x, float y) => HitTesting.HitTest(Scene.Root, x, y)?.Name;
    }

    [Theory]
    [InlineData(100, 100, "front")]   // later sibling on top; its label passes the hit up
    [InlineData(100, 300, "back")]
    [InlineData(800, 100, null)]      // nothing but the canvas
    [InlineData(200, 650, "back")]    // the panel is hidden: what is behind it is reached
    public void HitsTheTopmostShownControl(float x, float y, string? expected) =>
        Assert.Equal(expected, new Fixture().Hit(x, y));

    [Theory]
    [InlineData(200, 650, "ok")]
    [InlineData(100, 700, null)]      // on the panel, not on its button: blocked, back is not hit
    [InlineData(800, 1200, null)]
    [InlineData(100, 300, "back")]    // above the panel
    public void AShownPanelBlocksWhatIsBehindIt(float x, float y, string? expected)
    {
        var f = new Fixture();
        f.Panel.SetShown(true);
        Assert.Equal(expected, f.Hit(x, y));
    }

    [Fact]
    public void HiddenOrNonInteractiveControlsAreNotHit()
    {
        var f = new Fixture();
        f.Front.SetShown(false);
        Assert.Equal("back", f.Hit(100, 100));

        f.Front.SetShown(true);
        f.Front.Interactive = false;
        // Still shown and hit-testable, so it covers the back button, but it does not take taps.
        Assert.Null(f.Hit(100, 100));
    }

    [Fact]
    public void ScrollViewClipsItsContent()
    {
        var scene = new Scene("s");
        var view = new ScrollView("view") { X = 0, Y = 0, Width = 500, Height = 300 };
        var row = new Button("row") { X = 0, Y = 400, Width = 500, Height = 100 };
        view.Add(row);
        scene.Root.Add(view);

        Assert.Null(HitTesting.HitTest(scene.Root, 10, 450));   // below the view: clipped
        view.ScrollY = 200;
        Assert.Same(row, HitTesting.HitTest(scene.Root, 10, 250));
    }
}
