/*
 * Keeps a player's clone fruit points as one comma-separated text column, with three zeros as its
 * default.
 */
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The clone's fruit points.</summary>
internal sealed class CloneStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("clone", Features.Clone,
    [
        NumberList("fruits", p => p.CloneFruits, "0,0,0"),
    ]);

    public override string Feature => "clone";
}
