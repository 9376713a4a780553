/*
 * Saves and restores QuestStep and QuestProgress as one quests row per player, through the mapping
 * given to the base class.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The main quest's step and the wins counted in it.</summary>
internal sealed class QuestStore() : PlayerTableStore(Row)
{
    /// <summary>
    /// Step is ordinal 0 and progress ordinal 1; swapping them in only one lambda would exchange
    /// the two values on the next load.
    /// </summary>
    private static readonly PlayerRow Row = new("quests", Features.Quests, ["step", "progress"],
        (p, r) =>
        {
            p.QuestStep = r.GetCapped(0);
            p.QuestProgress = r.GetCapped(1);
        },
        p => [p.QuestStep, p.QuestProgress]);

    public override string Feature => "quests";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE quests (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            step INTEGER NOT NULL DEFAULT 0,
            progress INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}
