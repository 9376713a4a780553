/*
 * Checks how ColorMarkup.Parse splits text into coloured runs. Show flattens the runs into one
 * string, so a single comparison covers their text, colour, order and boundaries.
 */
using Xiake.Desktop.Typesetting;

namespace Xiake.Desktop.Tests.Typesetting;

public sealed class ColorMarkupTests
{
    /// <summary>
    /// A coloured run prints as text@RRGGBBAA and an uncoloured one as bare text: #abc doubles its
    /// digits and gains full alpha, giving AABBCCFF.
    /// </summary>
    private static string Show(string content) =>
        string.Join(" | ", ColorMarkup.Parse(content).Select(r => r.Color is { } c ? $"{r.Text}@{c:X8}" : r.Text));

    [Theory]
    [InlineData("金币<color=#FFCC00>100</color>枚", "金币 | 100@FFCC00FF | 枚")]
    [InlineData("<color=red>红</color><color=#00ff0080>绿</color>", "红@FF0000FF | 绿@00FF0080")]
    [InlineData("<color=#abc>x</color>", "x@AABBCCFF")]
    [InlineData("<color=yellow>外<color=blue>内</color>外</color>", "外@FFFF00FF | 内@0000FFFF | 外@FFFF00FF")]
    [InlineData("<color=#FF0000>未闭合", "未闭合@FF0000FF")]
    public void Colour_tags_colour_their_text(string content, string expected) => Assert.Equal(expected, Show(content));

    /// <summary>
    /// Equality with the input also proves that the text stayed in one run, since a split would add
    /// a separator.
    /// </summary>
    [Theory]
    [InlineData("玩家/c[FF0000]名字[/c]")]
    [InlineData("<b>粗</b><size=40>大</size>")]
    [InlineData("<color=notacolour>x</color>")]
    [InlineData("<color=#GGHHII>x")]
    [InlineData("a < b </color> c")]
    [InlineData("<color=")]
    public void Anything_but_a_valid_colour_tag_stays_literal_text(string content) =>
        Assert.Equal(content, Show(content));
}
