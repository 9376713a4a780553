using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The clone's fruit points.</summary>
internal sealed class CloneStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("clone", Features.Clone, ["fruits"],
        (p, r) => Numbers.Parse(r.GetString(0), p.CloneFruits.Length).CopyTo(p.CloneFruits, 0),
        p => [Numbers.Join(p.CloneFruits)]);

    public override string Feature => "clone";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE clone (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            fruits TEXT NOT NULL DEFAULT '0,0,0'
        );
        """,
    ];
}
