using Xiake.Protocol.Shapes;

namespace Xiake.Game.Features.Pk;

/// <summary>The result heading and line of each kind of PK battle.</summary>
public static class PkResult
{
    public const string WonHeading = "恭喜你!胜利了!", LostHeading = "很遗憾!失败了!";
    public const string CountdownSuffix = " 退出计时:";
    public const string Nothing = "啥也没有";

    /// <summary>Class words; a class without one shows none.</summary>
    public static string ClassWord(int zhiye) => zhiye switch { 0 => "神", 1 => "魔", _ => "" };

    public static string Heading(bool won) => won ? WonHeading : LostHeading;

    /// <summary>The result line of every kind but the arena, whose line is its <see cref="ArenaStake"/>.</summary>
    public static string Line(string kind, bool won, string reward) => kind switch
    {
        PkBattle.SecretRealm or PkBattle.DemonRealm => won ? reward : Nothing,
        PkBattle.Alliance => won ? "积分+5" : "积分+3",
        _ => reward,
    };
}

/// <summary>
/// What an arena match cost and changed, decided when its message arrives: points +3 on a win,
/// -1 on a loss (never below 0), one stamina or else 1000 gold. The line shows the change made.
/// </summary>
public readonly record struct ArenaStake(int PointsAfter, int StaminaAfter, string Line)
{
    public static ArenaStake Of(int points, int stamina, bool won)
    {
        int after = won ? points + 3 : Math.Max(0, points - 1);
        string change = "积分" + (after >= points ? "+" : "-") + Math.Abs(after - points);
        return stamina > 0
            ? new ArenaStake(after, stamina - 1, change + ",体力-1")
            : new ArenaStake(after, 0, change + ",金币-1000");
    }
}
