namespace Xiake.Server.Rules;

/// <summary>The levels whose reaching the whole server hears about.</summary>
internal static class Milestones
{
    public const int Every = 10;

    /// <summary>The highest milestone passed going from <paramref name="before"/> to <paramref name="after"/>, or null.</summary>
    public static int? Reached(int before, int after)
    {
        int milestone = after / Every * Every;
        return milestone > before && milestone > 0 ? milestone : null;
    }

    public static string Notice(string name, int level) => $"恭喜{name}等级达到{level}级!";
}
