/*
 * Stores the player's Runes array as one text in a runes row and parses it back on load.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The 25 rune counts, kept as one "["-joined text in index order.</summary>
internal sealed class RuneStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("runes", Features.Runes, ["counts"],
        (p, r) =>
        {
            string[] counts = r.GetString(0).Split('[');
            // An entry that is negative, unreadable or too large for an int becomes 0: "3[-2[x"
            // gives 3, 0, 0. Slots beyond the end of the text keep the value they had.
            for (int i = 0; i < p.Runes.Length && i < counts.Length; i++)
                p.Runes[i] = int.TryParse(counts[i], out int n) ? Math.Max(0, n) : 0;
        },
        p => [string.Join('[', p.Runes)]);

    public override string Feature => "runes";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE runes (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            counts TEXT NOT NULL DEFAULT ''
        );
        """,
    ];
}
