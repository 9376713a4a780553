/*
 * Checks that ExperienceBar.Ratio turns `current/limit` text into a fill from 0 to 1: 700/600
 * stops at 1, and a zero limit or unreadable text gives 0.
 */
using Xiake.Game.Features.Progression;

namespace Xiake.Game.Tests.Features.Progression;

public class ExperienceBarTests
{
    [Theory]
    [InlineData("56/60", 56 / 60f)]
    [InlineData("0/100", 0f)]
    [InlineData("700/600", 1f)]
    [InlineData("5/0", 0f)]
    [InlineData("", 0f)]
    [InlineData("战斗", 0f)]
    [InlineData("1/x", 0f)]
    public void The_bar_fills_by_the_ratio_its_text_shows(string text, float fill) =>
        Assert.Equal(fill, ExperienceBar.Ratio(text), 5);
}
