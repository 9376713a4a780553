using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>What items gave a player: fruit points and the special values of gems.</summary>
internal sealed class ItemEffectsStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("item_effects", Features.Items,
    [
        NumberList("fruits", p => p.Fruits, "0,0,0"),
        NumberList("specials", p => p.Specials, "0,0,0,0,0"),
    ]);

    public override string Feature => "items";
}
