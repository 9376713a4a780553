/*
 * Maps the battle settings and tally to one row of the combat table, through a Row whose column
 * list, reader ordinals and written values must keep the same order.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The idle battles' settings and tally.</summary>
internal sealed class CombatStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("combat", Features.Combat, ["difficulty", "monster_choice", "wins", "losses"],
        (p, r) =>
        {
            p.Difficulty = r.GetCapped(0);
            p.MonsterChoice = r.GetCapped(1);
            p.Wins = r.GetCapped(2);
            p.Losses = r.GetCapped(3);
        },
        p => [p.Difficulty, p.MonsterChoice, p.Wins, p.Losses]);

    public override string Feature => "combat";

    /// <summary>
    /// WidePlayers fills the table as this first entry makes it, so further columns need an entry
    /// of their own.
    /// </summary>
    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE combat (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            difficulty INTEGER NOT NULL DEFAULT 0,
            monster_choice INTEGER NOT NULL DEFAULT -1,
            wins INTEGER NOT NULL DEFAULT 0,
            losses INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}
