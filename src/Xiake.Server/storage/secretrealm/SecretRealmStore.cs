/*
 * Saves and restores the player's SecretFloor as the only value of a secret_realm row, through the
 * mapping given to the base class.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The highest secret-realm floor cleared.</summary>
internal sealed class SecretRealmStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("secret_realm", Features.SecretRealm, ["floor"],
        (p, r) => p.SecretFloor = r.GetInt32(0),
        p => [p.SecretFloor]);

    public override string Feature => "secret_realm";

    /// <summary>
    /// The floor defaults to 0 when a row is inserted without one.
    /// </summary>
    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE secret_realm (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            floor INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}
