using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The three classes: a paid change, and a free switch back to the class held before it.</summary>
internal static class ClassChange
{
    public const int ClassCount = 3;
    public const int CostStep = 20000;

    /// <summary>20000 gold for the first change and 20000 more for each change before.</summary>
    public static long Cost(Player player) => CostStep * ((long)player.ClassState + 1);

    /// <summary>Takes the class <paramref name="target"/>, once its cost is paid.</summary>
    public static void Change(Player player, int target)
    {
        player.PreviousClass = player.Class;
        player.Class = target;
        player.ClassState++;
    }

    public static bool CanSwitchBack(Player player) => player.PreviousClass is >= 0 and < ClassCount;

    /// <summary>The current class and the one before swap places.</summary>
    public static void SwitchBack(Player player) =>
        (player.Class, player.PreviousClass) = (player.PreviousClass, player.Class);
}
