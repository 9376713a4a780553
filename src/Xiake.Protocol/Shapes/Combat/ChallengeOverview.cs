namespace Xiake.Protocol.Shapes;

/// <summary>zhandou_get|floor|team runs: the highest secret-realm floor and the team-dungeon runs left today.</summary>
public static class ChallengeOverview
{
    public const string Key = "zhandou_get";
    public const int Floor = 1, TeamRuns = 2;
    public const int FieldCount = 3;

    public static string Format(int floor, int teamRuns) => Fields.Join(Key, Fields.Dec(floor), Fields.Dec(teamRuns));
}
