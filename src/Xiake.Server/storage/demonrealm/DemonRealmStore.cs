/*
 * Maps a player's demon realm progress to one row: two counters and a flag for the claimed
 * clearance, each read from and set on the Player directly, with no check between them.
 */
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The demon realm's progress: floors beaten, battles fought, clearance claimed.</summary>
internal sealed class DemonRealmStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("demon_realm", Features.DemonRealm,
    [
        Int("floors", p => p.DemonFloors, (p, v) => p.DemonFloors = v),
        Int("battles", p => p.DemonBattles, (p, v) => p.DemonBattles = v),
        Flag("claimed", p => p.ClearanceClaimed, (p, v) => p.ClearanceClaimed = v),
    ]);

    public override string Feature => "demon_realm";
}
