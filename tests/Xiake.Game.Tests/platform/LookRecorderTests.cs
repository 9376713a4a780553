/*
 * Checks that LookRecorder reports a change exactly when something visible in a node tree differs
 * from the recording before. A recording is made by Begin, then AddTree and any values of the
 * host's own, then End, which returns whether the look changed and leaves the new recording as the
 * one to compare with next. The two data sets hold edits to a small Screen, one of edits that must
 * be noticed and one of edits that must not.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class LookRecorderTests
{
    // A small screen: a panel with a picture, a text, a scroll list and an entry.
    public sealed class Screen
    {
        public readonly Node Root = new("root");
        public readonly Node Panel;
        public readonly Image Picture;
        public readonly Text Label;
        public readonly ScrollView List;
        public readonly InputField Entry;
        public readonly Node Hidden;
        public readonly Text HiddenLabel;

        public Screen()
        {
            Panel = Add(Root, new Node("panel") { Width = 400, Height = 300 });
            Picture = Add(Panel, new Image("picture") { Sprite = "newp/1", Width = 64, Height = 64 });
            Label = Add(Panel, new Text("label") { Content = "金币 100", Width = 200, Height = 40 });
            List = Add(Panel, new ScrollView("list") { Width = 200, Height = 100 });
            // The rows stand 40 apart and end at 200 in a view 100 high, so there is something to
            // scroll.
            for (int i = 0; i < 5; i++) Add(List, new Text($"row{i}") { Content = $"第{i}行", Y = i * 40, Height = 40 });
            Entry = Add(Panel, new InputField("entry") { Width = 200, Height = 40 });
            // Zero alpha on the parent hides the label below it, although the label's own alpha is
            // left alone.
            Hidden = Add(Root, new Node("hidden") { Alpha = 0 });
            HiddenLabel = Add(Hidden, new Text("count") { Content = "3" });
        }

        /// <summary>
        /// Returns the child in its own type, so the constructor can attach a node and keep it in a
        /// field in one step.
        /// </summary>
        private static T Add<T>(Node parent, T child) where T : Node
        {
            parent.Add(child);
            return child;
        }
    }

    /// <summary>
    /// One whole recording, in the order the recorder needs: Begin, the tree, End.
    /// </summary>
    private static bool Record(LookRecorder look, Node root)
    {
        look.Begin();
        look.AddTree(root);
        return look.End();
    }

    [Fact]
    public void TheFirstFrameIsAChangeAndAStillTreeIsNot()
    {
        var screen = new Screen();
        var look = new LookRecorder();
        // There is no earlier recording to compare with, so the first one counts as a change and
        // gets drawn.
        Assert.True(Record(look, screen.Root));
        Assert.False(Record(look, screen.Root));
        Assert.False(Record(look, screen.Root));
    }

    /// <summary>
    /// The edits get the Screen as an argument, so a case works on a fresh tree and none sees
    /// another's changes.
    /// </summary>
    public static TheoryData<string, Action<Screen>> ShownChanges => new()
    {
        { "moved", s => s.Picture.X += 0.5f },
        { "scaled", s => s.Label.Scale = 1.1f },
        { "faded", s => s.Panel.Alpha = 0.5f },
        { "hidden", s => s.Picture.Alpha = 0 },
        { "text", s => s.Label.Content = "金币 101" },
        { "text colour", s => s.Label.Color = Color.White },
        { "picture", s => s.Picture.Sprite = "newp/2" },
        { "bar fill", s => s.Picture.FillAmount = 0.5f },
        { "tint", s => s.Picture.Color = Color.FromGrey(0.5f) },
        { "scrolled", s => s.List.ScrollY = 20 },
        { "typed", s => { s.Entry.Activate(); s.Entry.Insert("侠"); } },
        { "element added", s => s.Panel.Add(new Node("extra")) },
        { "element removed", s => s.Label.Destroy() },
        { "reordered", s => s.Picture.BringToFront() },
        { "moved to another parent", s => s.List.Add(s.Picture) },
        { "hidden part shown", s => s.Hidden.Alpha = 1 },
    };

    [Theory]
    [MemberData(nameof(ShownChanges))]
    public void AChangeThatShowsIsSeenOnce(string what, Action<Screen> change)
    {
        var screen = new Screen();
        var look = new LookRecorder();
        // Sets the recording to compare with; its result, a change because it is the first, is of
        // no interest.
        Record(look, screen.Root);
        change(screen);
        Assert.True(Record(look, screen.Root), what);
        // The changed look has become the one to compare with, so a change asks for one new
        // picture and not for one in each later frame.
        Assert.False(Record(look, screen.Root), what);
    }

    /// <summary>
    /// The string.Concat case makes a new string object with the same characters, so comparing by
    /// reference would report a change that nobody can see.
    /// </summary>
    public static TheoryData<string, Action<Screen>> UnseenChanges => new()
    {
        { "inside a hidden part", s => s.HiddenLabel.Content = "2" },
        { "the same text anew", s => s.Label.Content = string.Concat("金币 ", "100") },
        { "a name", s => s.Label.Name = "caption" },
        { "scrolled past the end", s => { s.List.ScrollY = 1000; } },
    };

    [Theory]
    [MemberData(nameof(UnseenChanges))]
    public void AChangeThatDoesNotShowIsNoChange(string what, Action<Screen> change)
    {
        var screen = new Screen();
        // The list must be at its end before the first recording. From the top, scrolling to 1000
        // would move the rows and be a real change.
        screen.List.ScrollY = 1000;
        var look = new LookRecorder();
        Record(look, screen.Root);
        change(screen);
        Assert.False(Record(look, screen.Root), what);
    }

    [Fact]
    public void WhatTheHostAddsCounts()
    {
        var screen = new Screen();
        var look = new LookRecorder();
        // Adds a value that is not in the tree, as a host would for something like its window's
        // width; it must go between Begin and End.
        bool Frame(int width)
        {
            look.Begin();
            look.AddTree(screen.Root);
            look.Add(width);
            return look.End();
        }
        Frame(460);
        Assert.False(Frame(460));
        // The tree is the same as before, so only the added number can make this a change.
        Assert.True(Frame(920));
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var screen = new Screen();
        var look = new LookRecorder();
        // Ten recordings first, so that buffers have grown to the size of this tree before
        // allocations are counted.
        for (int i = 0; i < 10; i++) Record(look, screen.Root);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Record(look, screen.Root);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
