using System.Collections.Immutable;

namespace Xiake.Content;

/// <summary>The five gems: names, item templates, the materials of a synthesis and the gems an inlay needs.</summary>
public static class Gems
{
    public const int Count = 5, FirstItem = 5;

    public static readonly ImmutableArray<string> Names = ["暴击", "免伤", "命中", "闪避", "吸血"];

    /// <summary>Item templates of the materials, in the order of <see cref="FixedTables.baoshi_shul_sz"/>.</summary>
    public static readonly ImmutableArray<int> Materials = [0, 1, 3, 4];

    public static int Item(int gem) => FirstItem + gem;

    /// <summary>Gems the next inlay needs at special value <paramref name="value"/>: 1 up to 9 either way, then twice the tens.</summary>
    public static int Need(int value) => value is >= -9 and <= 9 ? 1 : value / 10 * 2;
}
