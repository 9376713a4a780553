/*
 * Checks InputField editing: whole-character deletion, the length limit, control characters,
 * change events and loss of focus. The theory replays short scripts of edit steps and compares the
 * final text and caret, while the focus test types through an InputRouter.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class InputFieldTests
{
    // Each step: "+text" types, "<" backspace, ">" delete, "L"/"R" move the caret, "H"/"E" home/end.
    [Theory]
    [InlineData(0, new[] { "+abc", "L", "<", "+X" }, "aXc", 2)]
    [InlineData(0, new[] { "+e\u0301t\u00e9", "H", ">" }, "t\u00e9", 0)]     // a combining pair goes whole
    [InlineData(0, new[] { "+👍🏽x", "L", "<" }, "x", 0)]                      // an emoji with its modifier
    [InlineData(3, new[] { "+ab", "+cdef" }, "abc", 3)]
    [InlineData(3, new[] { "+abc", "H", "+Z" }, "abc", 0)]                     // full: nothing enters
    [InlineData(0, new[] { "+a\tb\r\nc" }, "abc", 3)]
    public void EditsWorkOnWholeCharactersWithinTheLimit(int limit, string[] steps, string text, int caret)
    {
        // A limit of 0 means no limit. In the first row, "abc" with the caret moved left to 2
        // loses "b", leaving "ac" with the caret at 1; typing X gives "aXc" and caret 2.
        var f = new InputField { CharacterLimit = limit };
        Assert.True(f.Focus());
        foreach (string step in steps)
        {
            switch (step[0])
            {
                // Everything after the plus sign goes in as one insert, so "+cdef" into "ab" with
                // limit 3 adds only "c".
                case '+': f.Insert(step[1..]); break;
                case '<': f.Backspace(); break;
                case '>': f.Delete(); break;
                case 'L': f.MoveCaret(-1); break;
                case 'R': f.MoveCaret(1); break;
                case 'H': f.CaretHome(); break;
                case 'E': f.CaretEnd(); break;
            }
        }
        Assert.Equal(text, f.Text);
        Assert.Equal(caret, f.CaretIndex);
    }

    [Fact]
    public void SettingTextTruncatesToTheLimitAndReportsChangesOnly()
    {
        var f = new InputField { CharacterLimit = 2 };
        var seen = new List<string>();
        f.ValueChanged += seen.Add;
        f.Text = "一二三";
        // The first assignment was already cut to these two characters, so this one changes
        // nothing and raises no event.
        f.Text = "一二";
        Assert.Equal(new[] { "一二" }, seen);
    }

    [Fact]
    public void AHiddenFieldCannotTakeFocusAndLosesItWhenHidden()
    {
        var scene = new Scene("s");
        var panel = new Image("panel") { Width = 1080, Height = 2160 };
        var f = new InputField("f") { Width = 300, Height = 80 };
        panel.Add(f);
        scene.Root.Add(panel);
        var router = new InputRouter(() => scene.Root);
        var ends = new List<string>();
        f.EndEdit += ends.Add;

        router.TapPath("panel/f");
        router.TypeText("a");
        // The panel is hidden, not the field, so visibility has to be judged through the
        // ancestors. The edit ends once with "a", and the later "b" goes nowhere.
        panel.SetShown(false);
        router.TypeText("b");
        Assert.Equal("a", f.Text);
        Assert.False(f.IsFocused);
        Assert.Equal(new[] { "a" }, ends);
        Assert.False(f.Focus());
    }
}
