using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>
/// zudui_xiangqing|view||tail when the panel opens, zudui_xiangqing|view|tail from the tab:
/// view 0 is the own team, 1 the nearby teams.
/// </summary>
public static class TeamViewRequest
{
    public const string Key = "zudui_xiangqing";
    public const int View = 1;
    public const int OwnTeam = 0, NearbyTeams = 1;

    /// <summary>The panel-opening form, with its empty field.</summary>
    public static string[] Args(int view) => [Fields.Dec(view), ""];

    /// <summary>The tab's form, without the empty field.</summary>
    public static string[] TabArgs(int view) => [Fields.Dec(view)];

    public sealed record Command(int View);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, View, out int view) ? new Command(view) : null;
        return command is not null;
    }
}
