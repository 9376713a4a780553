namespace Xiake.Protocol.Shapes;

/// <summary>zhandou_get|floor|team runs: the highest secret-realm floor and the team-dungeon runs left today.</summary>
public static class ChallengeOverview
{
    public const string Key = "zhandou_get";
    public const int Floor = 1, TeamRuns = 2;
    public const int FieldCount = 3;

    public static string Format(int floor, int teamRuns) => Fields.Join(Key, Fields.Dec(floor), Fields.Dec(teamRuns));

    /// <summary>Read field by field: the floor shows as sent before it is read as a number, and the team runs show as sent.</summary>
    public readonly struct Message(string[] fields)
    {
        public string FloorAsSent => fields[ChallengeOverview.Floor];

        public int Floor => Wire.ParseInt(FloorAsSent);

        public string TeamRuns => fields[ChallengeOverview.TeamRuns];
    }

    public static Message Parse(string[] fields) => new(fields);
}
