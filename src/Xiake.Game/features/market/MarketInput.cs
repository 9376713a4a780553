using System.Globalization;

namespace Xiake.Game.Features.Market;

/// <summary>Typed prices and quantities: digits only, a whole number from 1 to 2³¹−1.</summary>
public static class MarketInput
{
    public const string Refused = "请输入正整数";

    public static int? Amount(string text)
    {
        string t = text.Trim();
        return t.Length is > 0 and <= 10 && t.All(char.IsAsciiDigit)
            && int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : null;
    }
}
