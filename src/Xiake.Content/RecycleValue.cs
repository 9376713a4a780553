namespace Xiake.Content;

/// <summary>What recycling a piece pays: the recycling tab shows it and the server pays it.</summary>
public static class RecycleValue
{
    /// <summary>The qualities the tab recycles: white, green and blue.</summary>
    public const int Qualities = 3;

    public static int Of(int pinzhi, int templateLevel) => (pinzhi + 1) * (templateLevel / 10 * 100 + 100);
}
