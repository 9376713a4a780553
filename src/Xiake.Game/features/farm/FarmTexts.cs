using System.Globalization;

namespace Xiake.Game.Features.Farm;

/// <summary>The farm's fixed tables: yields, hours, and the plot picture of each crop kind (item ids).</summary>
public static class FarmTexts
{
    public const string Grass = "caodi";

    public static readonly int[] BaseYield = [10000, 10000, 10000, 10000, 200];
    public static readonly int[] Hours = [6, 12, 24];

    // Kind 2, the building stone, is no crop: it has no picture.
    private static readonly string[] KindPictures = ["zhong_mc", "zhong_ks", "", "zhong_sj", "zhong_mm", "zhong_yb"];

    /// <summary>The picture of a planted plot; a kind off the table shows grass.</summary>
    public static string PlotPicture(int kind) => kind >= 0 && kind < KindPictures.Length ? KindPictures[kind] : Grass;

    /// <summary>The planting dialog's body for the two drop-downs' choices.</summary>
    public static string PlantingBody(int crop, string cropText, int duration) =>
        "此次种植收获时间为:" + Hours[duration].ToString(CultureInfo.InvariantCulture) + ",成熟后一块地可以获得" + cropText + ":"
        + (BaseYield[crop] * Hours[duration] / 6).ToString(CultureInfo.InvariantCulture);
}
