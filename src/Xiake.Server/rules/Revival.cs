using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Rules;

/// <summary>The revive scroll "重生之章": one is used when it saves the player in an idle battle.</summary>
internal static class Revival
{
    public const int ScrollId = 10;

    public static bool HasScroll(Player player) => Scroll(player) is not null;

    /// <summary>One scroll fewer; the stack stays, also at 0, as the client keeps it.</summary>
    public static void UseScroll(Player player, Change change)
    {
        var stack = Scroll(player) ?? throw new InvalidOperationException("a revive without a scroll");
        stack.Count--;
        change.SavedItems.Add(stack);
    }

    private static ItemStack? Scroll(Player player) => player.Items.Find(s => s.Template == ScrollId && s.Count > 0);
}
