namespace Xiake.Server.State;

/// <summary>
/// The pieces a player wears, found again only when they may have changed: a piece anywhere
/// worn, taken off, listed or unlisted, or the backpack's list changed where a worn piece was.
/// Every battle asks, and a full backpack holds 200 pieces. Pieces are worn only through their
/// setters, and a worn piece never moves from one player's list to another's.
/// </summary>
internal sealed class WornPieces
{
    private sealed record Seen(int Version, int Count, int[] Indices, Piece[] Pieces);

    private Seen? _seen;

    public IReadOnlyList<Piece> In(List<Piece> pieces)
    {
        // Read before the scan: a piece changed during it makes the next call look again.
        int version = Piece.WearVersion;
        if (_seen is { } seen && seen.Version == version && seen.Count == pieces.Count && StillThere(seen, pieces))
            return seen.Pieces;
        int[] indices = [.. Enumerable.Range(0, pieces.Count).Where(i => pieces[i].IsWorn)];
        _seen = seen = new Seen(version, pieces.Count, indices, [.. indices.Select(i => pieces[i])]);
        return seen.Pieces;
    }

    private static bool StillThere(Seen seen, List<Piece> pieces)
    {
        for (int i = 0; i < seen.Indices.Length; i++)
            if (!ReferenceEquals(pieces[seen.Indices[i]], seen.Pieces[i])) return false;
        return true;
    }
}
