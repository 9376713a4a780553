/*
 * Maps a single number, the player's SecretFloor, to the floor column of a secret_realm row
 * through one getter and setter pair.
 */
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The highest secret-realm floor cleared.</summary>
internal sealed class SecretRealmStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("secret_realm", Features.SecretRealm,
    [
        Int("floor", p => p.SecretFloor, (p, v) => p.SecretFloor = v),
    ]);

    public override string Feature => "secret_realm";
}
