using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The farm's crop: what grows, for how long, on how many plots, and when it ripens.</summary>
internal sealed class FarmStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("farms", Features.Farm, ["crop", "duration", "plots", "ripe_ms"],
        (p, r) =>
        {
            // A row edited by hand past the tables holds no crop.
            int crop = r.GetInt32(0), duration = r.GetInt32(1);
            bool known = crop >= 0 && crop < Rules.Farming.Crops.Length && duration >= 0 && duration < Rules.Farming.Hours.Length;
            p.Farm.Crop = known ? crop : -1;
            p.Farm.Duration = known ? duration : 0;
            p.Farm.Plots = r.GetInt32(2);
            p.Farm.RipeMs = r.GetInt64(3);
        },
        p => [p.Farm.Crop, p.Farm.Duration, p.Farm.Plots, p.Farm.RipeMs]);

    public override string Feature => "farm";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE farms (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            crop INTEGER NOT NULL DEFAULT -1,
            duration INTEGER NOT NULL DEFAULT 0,
            plots INTEGER NOT NULL DEFAULT 0,
            ripe_ms INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}
