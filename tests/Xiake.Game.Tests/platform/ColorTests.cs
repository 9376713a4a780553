/*
 * Checks Color conversions from HSV, grey and hex text by comparing the eight-digit form from
 * ToHex.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class ColorTests
{
    /// <summary>
    /// Hue is a fraction of a full turn, so 1/3 is green.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, "#FF0000FF")]
    [InlineData(1f / 3f, 1f, 1f, "#00FF00FF")]
    [InlineData(2f / 3f, 1f, 1f, "#0000FFFF")]
    [InlineData(0.5f, 0f, 0.5f, "#808080FF")]
    [InlineData(0.88611114f, 0.93f, 1f, "#FF12B4FF")]
    public void FromHsvGivesTheExpectedHex(float h, float s, float v, string hex) =>
        Assert.Equal(hex, Color.FromHsv(h, s, v).ToHex());

    /// <summary>
    /// Three-digit forms double each digit, f80 becoming FF8800, and missing alpha becomes FF.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", "#FF8000FF")]
    [InlineData("ff800080", "#FF800080")]
    [InlineData("#f80", "#FF8800FF")]
    public void ParsesHexForms(string text, string hex)
    {
        Assert.True(Color.TryParseHex(text, out Color c));
        Assert.Equal(hex, c.ToHex());
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    public void RejectsBadHex(string text) => Assert.False(Color.TryParseHex(text, out _));

    /// <summary>
    /// 67 is 0x43; rounding absorbs any float error in the division.
    /// </summary>
    [Fact]
    public void GreyLevelsRoundToBytes() =>
        Assert.Equal("#434343FF", Color.FromGrey(67f / 255f).ToHex());
}
