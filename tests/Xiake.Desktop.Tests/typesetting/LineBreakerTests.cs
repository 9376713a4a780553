/*
 * Checks how LineBreaker.Wrap splits parsed markup into lines of positioned, coloured segments.
 * The helper joins the segments of a line into plain text for the cases about break positions; the
 * colour test calls Wrap directly to read text, colour and offset.
 */
using Xiake.Desktop.Typesetting;

namespace Xiake.Desktop.Tests.Typesetting;

public sealed class LineBreakerTests
{
    // Every character is 10 units wide, so a width of 50 holds five.
    private static List<string> Wrap(string content, float width) =>
        LineBreaker.Wrap(ColorMarkup.Parse(content), width, s => s.Length * 10f)
            .Select(l => string.Concat(l.Segments.Select(s => s.Text))).ToList();

    /// <summary>
    /// At 90, "one two" takes 70 and " three" would make 130, so the line ends and the space is
    /// dropped. At 40, "abc" after two characters would reach 50, so the word moves down whole.
    /// Width 0 breaks at the newline alone.
    /// </summary>
    [Theory]
    [InlineData("你击败了山贼头目获得金币", 50, new[] { "你击败了山", "贼头目获得", "金币" })]
    [InlineData("one two three four", 90, new[] { "one two", "three", "four" })]
    [InlineData("经验abc值", 40, new[] { "经验", "abc值" })]
    [InlineData("第一行\n第二行", 0, new[] { "第一行", "第二行" })]
    [InlineData("abcdefghijkl", 50, new[] { "abcde", "fghij", "kl" })]
    [InlineData("短", 50, new[] { "短" })]
    public void Lines_break_between_Chinese_characters_and_at_spaces(string content, float width, string[] expected) =>
        Assert.Equal(expected, Wrap(content, width));

    [Fact]
    public void Closing_punctuation_never_starts_a_line_and_opening_never_ends_one()
    {
        // Five characters would fit, but the comma would then start the second line, so 贼 moves
        // down with it.
        Assert.Equal(["你击败山", "贼，获得"], Wrap("你击败山贼，获得", 50));
        Assert.Equal(["获得", "《秘", "籍》"], Wrap("获得《秘籍》", 30));
    }

    [Fact]
    public void Colours_survive_wrapping_and_segments_sit_where_their_text_starts()
    {
        var lines = LineBreaker.Wrap(ColorMarkup.Parse("获得<color=red>金币一百</color>枚"), 40, s => s.Length * 10f);
        Assert.Equal(2, lines.Count);
        var first = lines[0].Segments;
        Assert.Equal(("获得", (uint?)null, 0f), (first[0].Text, first[0].Color, first[0].X));
        Assert.Equal(("金币", (uint?)0xFF0000FF, 20f), (first[1].Text, first[1].Color, first[1].X));
        Assert.Equal(40f, lines[0].Width);
        Assert.Equal("一百", lines[1].Segments[0].Text);
        Assert.Equal(0xFF0000FFu, lines[1].Segments[0].Color);
    }

    [Fact]
    public void A_surrogate_pair_is_never_split()
    {
        // Length counts UTF-16 units, so one of these characters measures 20, over the width of
        // 10, and must still be placed whole.
        var lines = Wrap("𠀋𠀋𠀋", 10);
        Assert.All(lines, l => Assert.False(char.IsHighSurrogate(l[^1])));
        Assert.Equal("𠀋𠀋𠀋", string.Concat(lines));
    }
}
