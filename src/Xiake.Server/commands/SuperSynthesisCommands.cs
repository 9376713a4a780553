using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Super synthesis: the pieces the command names become one better piece, or are lost.</summary>
internal sealed class SuperSynthesisCommands(ServerContext server) : ICommandModule
{
    public const int LeastPieces = 3;

    public void Register(CommandTable commands) => commands.Add<SuperSynthesis.Command>(SuperSynthesis.Key, SuperSynthesis.Pieces, SuperSynthesis.TryParse, Synthesize,
        OwnedPieces.Missing, OwnedPieces.NotAnId);

    public static int Chance(int pieces) => Math.Min(90, 10 * pieces);

    private void Synthesize(UnitOfWork work, SuperSynthesis.Command command)
    {
        if (Named(work, command.Pieces) is not { } pieces) return;
        Player player = work.Player;
        var change = work.Changed(player, Features.None);
        foreach (var p in pieces)
        {
            player.Pieces.Remove(p);
            change.RemovedPieces.Add(p.Id);
        }
        Piece? made = null;
        if (server.Random.Next(1, 101) <= Chance(pieces.Count))
        {
            int tier = pieces.Max(p => p.Template / 10), quality = Math.Min(5, pieces.Max(p => p.Quality) + 1);
            made = Drops.MakePiece(server.Store.NextPieceId(), 10 * tier + server.Random.Next(10), quality, server.Random);
            player.Pieces.Add(made);
            change.SavedPieces.Add(made);
        }
        if (made is not null)
        {
            work.Reply(PieceAdded.Format(made.ShortForm()));
            work.Reply(SuperSynthesized.Format());
        }
        else work.Reply(SuperSynthesisFailed.Format());
        if (pieces.Exists(p => p.Slot != 0)) Replies.AttributesChanged(work, player);
    }

    /// <summary>The distinct pieces named, all the sender's, unlisted and unlocked; null once refused.</summary>
    private static List<Piece>? Named(UnitOfWork work, long[] ids)
    {
        var pieces = new List<Piece>();
        foreach (long n in ids)
        {
            var piece = work.Player.Pieces.Find(p => p.Id == n && p.Price <= 0);
            string? refusal = piece is null || pieces.Contains(piece) ? OwnedPieces.Missing : piece.Locked != 0 ? OwnedPieces.Locked : null;
            if (refusal is not null)
            {
                work.Reply(Replies.Toast(refusal));
                return null;
            }
            pieces.Add(piece!);
        }
        if (pieces.Count >= LeastPieces) return pieces;
        work.Reply(Replies.Toast("至少需要" + LeastPieces + "件装备"));
        return null;
    }
}
