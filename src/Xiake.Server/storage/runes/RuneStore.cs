/*
 * Packs the player's rune array into a single text column and unpacks it into the same array on
 * load.
 */
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The 25 rune counts, kept as one "["-joined text in index order.</summary>
internal sealed class RuneStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("runes", Features.Runes,
    [
        Text("counts", p => string.Join('[', p.Runes), (p, v) => Read(v, p.Runes)),
    ]);

    public override string Feature => "runes";

    /// <summary>
    /// Fills the existing array in place: "5[-2[x" gives 5, 0, 0 and leaves index 3 onward
    /// unchanged, while surplus entries are ignored.
    /// </summary>
    private static void Read(string text, int[] runes)
    {
        string[] counts = text.Split('[');
        for (int i = 0; i < runes.Length && i < counts.Length; i++)
            runes[i] = int.TryParse(counts[i], out int n) ? Math.Max(0, n) : 0;
    }
}
