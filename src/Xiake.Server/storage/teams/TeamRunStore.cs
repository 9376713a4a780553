/*
 * Maps the player's team-run day and used count to two columns of the team_runs table and hands
 * that mapping to the PlayerTableStore base.
 */
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The team-dungeon runs used and their day.</summary>
internal sealed class TeamRunStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("team_runs", Features.TeamRuns,
    [
        Day("day", p => p.TeamRuns.Day, (p, v) => p.TeamRuns.Day = v),
        Int("used", p => p.TeamRuns.Used, (p, v) => p.TeamRuns.Used = v),
    ]);

    public override string Feature => "teams";
}
