using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The team-dungeon runs used and their day.</summary>
internal sealed class TeamRunStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("team_runs", Features.TeamRuns, ["day", "used"],
        (p, r) =>
        {
            p.TeamRuns.Day = Days.Read(r.GetString(0));
            p.TeamRuns.Used = r.GetCapped(1);
        },
        p => [Days.Write(p.TeamRuns.Day), p.TeamRuns.Used]);

    public override string Feature => "teams";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE team_runs (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            day TEXT NOT NULL DEFAULT '',
            used INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}
