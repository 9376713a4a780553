using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The clone: open from the first rebirth, the character's level and rebirths, wearing nothing and no gems, with fruits of its own.</summary>
internal static class Clone
{
    public const string NotOpen = "分身尚未开启";

    private static readonly int[] NoRunes = new int[Protocol.Shapes.RuneCounts.Kinds];
    private static readonly int[] NoGems = new int[Content.Gems.Count];

    public static bool IsOpen(Player player) => player.Rebirths >= 1;

    public static Attributes AttributesOf(Player player) => Attributes.Compute(player, [], NoRunes, player.CloneFruits, NoGems);
}
