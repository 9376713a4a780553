/*
 * Maps the demon realm's progress to one row of its table, through a Row whose column list, reader
 * and written values must keep the same order.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The demon realm's progress: floors beaten, battles fought, clearance claimed.</summary>
internal sealed class DemonRealmStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("demon_realm", Features.DemonRealm, ["floors", "battles", "claimed"],
        (p, r) =>
        {
            p.DemonFloors = r.GetInt32(0);
            p.DemonBattles = r.GetInt32(1);
            // The flag is stored as an integer: any value but 0 reads as claimed, and a save
            // writes it back as 1.
            p.ClearanceClaimed = r.GetInt32(2) != 0;
        },
        p => [p.DemonFloors, p.DemonBattles, p.ClearanceClaimed ? 1 : 0]);

    public override string Feature => "demon_realm";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE demon_realm (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            floors INTEGER NOT NULL DEFAULT 0,
            battles INTEGER NOT NULL DEFAULT 0,
            claimed INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}
