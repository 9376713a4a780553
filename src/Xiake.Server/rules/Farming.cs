namespace Xiake.Server.Rules;

/// <summary>The farm's crops and durations as the planting dialog announces them; a city of level L farms min(L, 6) plots.</summary>
internal static class Farming
{
    public const int MaxPlots = 6;

    /// <summary>The crop's item id (元宝 reported as 5, paid as rage coins) and its yield per plot for six hours.</summary>
    public static readonly (int Kind, int Base)[] Crops = [(0, 10000), (1, 10000), (3, 10000), (4, 10000), (5, 200)];

    public const int RageCoinKind = 5;

    public static readonly int[] Hours = [6, 12, 24];

    public static int PlotsOf(int cityLevel) => Math.Min(MaxPlots, cityLevel);

    /// <summary>What one plot yields: the base for six hours, scaled to the hours grown.</summary>
    public static int YieldPerPlot(int crop, int duration) => Crops[crop].Base * Hours[duration] / 6;

    public static long GrowMs(int duration) => Hours[duration] * 3_600_000L;

    /// <summary>Whole seconds until ripe, rounded up, 0 once ripe.</summary>
    public static int SecondsLeft(long ripeMs, long nowMs) => (int)Math.Max(0, (ripeMs - nowMs + 999) / 1000);
}
