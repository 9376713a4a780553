using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>jiaru_duiwu_send|team|text|tail: join the team; the text is the row's input, which the server does not read.</summary>
public static class JoinTeam
{
    public const string Key = "jiaru_duiwu_send";
    public const int Team = 1;
    public const int Text = 2;
    public const int FieldCount = 3;

    public static string[] Args(int team, string text) => [Fields.Dec(team), text];

    public sealed record Command(int Team);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Team, out int team) ? new Command(team) : null;
        return command is not null;
    }
}
