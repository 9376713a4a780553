/*
 * Drives controls through an InputRouter as a user would, with taps, drags, typing, keys, paste
 * and the wheel. Place positions a control and adds it to the scene root, the router finds its
 * target there by canvas point, and the control's events are collected and compared. xUnit makes a
 * new instance for each test case, so the scene and the router's focus never carry over.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class InputRouterTests
{
    private readonly Scene _scene = new("test");
    private readonly InputRouter _router;

    public InputRouterTests() => _router = new InputRouter(() => _scene.Root);

    /// <summary>
    /// The node is added last, so it covers earlier siblings wherever they overlap.
    /// </summary>
    private T Place<T>(T node, float x, float y, float w = 200, float h = 100) where T : Node
    {
        node.SetPosition(x, y);
        node.SetSize(w, h);
        _scene.Root.Add(node);
        return node;
    }

    [Fact]
    public void TapFiresAButtonOnceAndOnlyWhenReleasedOverIt()
    {
        Button b = Place(new Button("b"), 0, 0);
        int clicks = 0;
        b.Clicked += () => clicks++;

        Assert.Same(b, _router.Tap(50, 50));
        // Pressed on the button but released away from it, so the count stays at the one click
        // from the tap above.
        _router.PointerDown(50, 50);
        _router.PointerUp(500, 500);
        Assert.Equal(1, clicks);

        b.SetShown(false);
        Assert.Null(_router.Tap(50, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TapNodeIsStoppedByACoveringPanel()
    {
        Button b = Place(new Button("b"), 0, 0);
        int clicks = 0;
        b.Clicked += () => clicks++;
        Place(new Image("cover"), 0, 0, 1080, 2160);

        // TapNode still goes through hit testing, so the cover takes the tap although the button
        // was named directly.
        _router.TapNode(b);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TapFlipsAToggle()
    {
        Toggle t = Place(new Toggle("t"), 0, 0);
        var seen = new List<bool>();
        t.ValueChanged += seen.Add;
        _router.Tap(10, 10);
        _router.Tap(10, 10);
        t.IsOn = false;   // same value: nothing fires
        Assert.Equal(new[] { true, false }, seen);
    }

    /// <summary>
    /// The slider spans x 100 to 300 and y 50 to 150. Left to right, 150 gives 50 / 200 = 0.25;
    /// bottom to top, 75 gives (150 - 75) / 100 = 0.75. Points beyond either end clamp to 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 150, 10, 0.25f)]
    [InlineData(SliderDirection.LeftToRight, 2000, 10, 1f)]
    [InlineData(SliderDirection.LeftToRight, -50, 10, 0f)]
    [InlineData(SliderDirection.BottomToTop, 110, 75, 0.75f)]
    [InlineData(SliderDirection.TopToBottom, 110, 75, 0.25f)]
    public void DraggingASliderSetsItsValueFromThePointer(SliderDirection direction, float toX, float toY, float expected)
    {
        Slider s = Place(new Slider("s") { Direction = direction }, 100, 50, 200, 100);
        var seen = new List<float>();
        s.ValueChanged += seen.Add;

        _router.PointerDown(200, 100);   // the middle
        _router.PointerMove(toX, toY);
        _router.PointerUp(toX, toY);

        Assert.Equal(expected, s.Value, 4);
        // Pressing may already report a value, so only the last one is compared.
        Assert.Equal(expected, seen[^1], 4);
    }

    [Fact]
    public void DropdownOpensOnTapAndChoosesTheTappedOption()
    {
        Dropdown d = Place(new Dropdown("d"), 0, 0, 300, 80);
        d.AddOptions(new[] { "稻", "麦", "豆" });
        Button behind = Place(new Button("behind"), 0, 80, 300, 300);
        int behindClicks = 0;
        behind.Clicked += () => behindClicks++;
        // Place put this button above the drop-down; adding both again restores the order in which
        // the open list covers it.
        _scene.Root.Add(behind);
        _scene.Root.Add(d);   // the drop-down draws last
        var seen = new List<int>();
        d.ValueChanged += seen.Add;

        _router.Tap(10, 10);
        Assert.True(d.IsOpen);
        // The closed box fills y 0 to 80 and each option below it is 80 high, so y 245 falls in
        // the third, index 2.
        _router.Tap(10, 80 + 80 * 2 + 5);   // the third option, over the button behind
        Assert.False(d.IsOpen);
        Assert.Equal(2, d.Value);
        Assert.Equal("豆", d.CaptionText);

        _router.Tap(10, 10);
        _router.Tap(1000, 2000);            // outside: closes without choosing
        Assert.False(d.IsOpen);
        Assert.Equal(new[] { 2 }, seen);
        // Neither choosing an option nor tapping outside may leak through to the button
        // underneath.
        Assert.Equal(0, behindClicks);
    }

    [Fact]
    public void TypingGoesToTheFocusedFieldAndEnterEndsTheEdit()
    {
        InputField f = Place(new InputField("name") { CharacterLimit = 4 }, 0, 0);
        Button other = Place(new Button("other"), 0, 500);
        var ends = new List<string>();
        f.EndEdit += ends.Add;

        _router.TypeText("ignored");       // nothing focused
        _router.Tap(10, 10);
        Assert.True(f.IsFocused);
        _router.TypeText("侠客😀行天下");   // limited to four text elements
        // The emoji is two UTF-16 units but counts as one element, so four elements fit.
        Assert.Equal("侠客😀行", f.Text);
        _router.Key(EditKey.Backspace);
        _router.Key(EditKey.Backspace);   // the emoji goes whole
        Assert.Equal("侠客", f.Text);
        // The caret now stands between the two characters; pasting drops the newline and leaves it
        // after "AB", at 3.
        _router.Key(EditKey.Left);
        _router.Paste("A\nB");            // control characters never enter a single line
        Assert.Equal("侠AB客", f.Text);
        Assert.Equal(3, f.CaretIndex);
        _router.Key(EditKey.Enter);
        Assert.False(f.IsFocused);
        Assert.Equal(new[] { "侠AB客" }, ends);

        _router.Tap(10, 10);
        // The edit ends with the same text as before, and EndEdit still fires.
        _router.Tap(10, 510);              // tapping elsewhere also ends the edit
        Assert.Equal(new[] { "侠AB客", "侠AB客" }, ends);
        Assert.Null(_router.Focused);
    }

    [Fact]
    public void WheelScrollsTheScrollViewUnderThePointer()
    {
        ScrollView view = Place(new ScrollView("view"), 0, 0, 500, 300);
        view.Add(new Button("row") { Y = 0, Width = 500, Height = 900 });

        Assert.True(_router.Wheel(100, 100, 250));
        Assert.Equal(250f, view.ScrollY);
        _router.Wheel(100, 100, 1000);
        // Row height 900 less view height 300 allows 600, so 250 + 1000 is clamped.
        Assert.Equal(600f, view.ScrollY);
        // The point lies outside the view, so nothing takes the wheel and the result is false.
        Assert.False(_router.Wheel(800, 800, 100));
    }
}
