/*
 * Stores the player's Fruits and Specials arrays as two comma-separated texts in a single
 * item_effects row, with Numbers converting both ways and the base class given the row mapping.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>What items gave a player: fruit points and the special values of gems.</summary>
internal sealed class ItemEffectsStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("item_effects", Features.Items, ["fruits", "specials"],
        (p, r) =>
        {
            // Parse pads with zeros or drops surplus values to match the array's length, so the
            // copy cannot overrun.
            Numbers.Parse(r.GetString(0), p.Fruits.Length).CopyTo(p.Fruits, 0);
            Numbers.Parse(r.GetString(1), p.Specials.Length).CopyTo(p.Specials, 0);
        },
        p => [Numbers.Join(p.Fruits), Numbers.Join(p.Specials)]);

    public override string Feature => "items";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE item_effects (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            fruits TEXT NOT NULL DEFAULT '0,0,0',
            specials TEXT NOT NULL DEFAULT '0,0,0,0,0'
        );
        """,
    ];
}
