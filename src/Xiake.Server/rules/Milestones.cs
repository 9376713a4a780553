namespace Xiake.Server.Rules;

/// <summary>The levels whose reaching the whole server hears about.</summary>
internal static class Milestones
{
    public const int Every = 10;

    /// <summary>Names listed in one notice; more are counted.</summary>
    public const int NamesShown = 5;

    /// <summary>The highest milestone passed going from <paramref name="before"/> to <paramref name="after"/>, or null.</summary>
    public static int? Reached(int before, int after)
    {
        int milestone = after / Every * Every;
        return milestone > before && milestone > 0 ? milestone : null;
    }

    /// <summary>The notice of <paramref name="count"/> players reaching <paramref name="level"/>, naming the first of them.</summary>
    public static string Notice(IReadOnlyList<string> names, int count, int level)
    {
        string listed = string.Join("、", names.Take(NamesShown));
        string counted = count > NamesShown ? $"等{count}人" : "";
        return $"恭喜{listed}{counted}等级达到{level}级!";
    }
}
