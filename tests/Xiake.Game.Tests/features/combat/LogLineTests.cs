/*
 * Checks that a reused line reader gives the same fields as string.Split at "]", including empty
 * ones: "" has one field and "]]" has three.
 */
using Xiake.Game.Features.Combat;

namespace Xiake.Game.Tests.Features.Combat;

public class LogLineTests
{
    // The fields read in place are those a split at "]" gives, empty ones included.
    [Theory]
    [InlineData("a]10]1.00]0.80]0]0]20")]
    [InlineData("b")]
    [InlineData("")]
    [InlineData("]]")]
    [InlineData("a]")]
    [InlineData("]7")]
    public void A_line_reads_the_fields_a_split_would_give(string text)
    {
        var line = new LogLine();
        // Eight fields are read first so that leftovers from a longer line would show.
        line.Read("x]y]z]w]v]u]t]s");
        line.Read(text);
        string[] split = text.Split(']');
        Assert.Equal(split.Length, line.Count);
        for (int i = 0; i < split.Length; i++) Assert.Equal(split[i], line[i].ToString());
        // The index must be checked against the current count, not the room left by the longer
        // line.
        Assert.Throws<IndexOutOfRangeException>(() => line[split.Length].ToString());
        Assert.Throws<IndexOutOfRangeException>(() => line[-1].ToString());
    }
}
