using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Enhancing a worn slot, refining a piece and breaking through its quality.</summary>
internal sealed class UpgradeCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add<EnhanceSlot.Command>(EnhanceSlot.Key, EnhanceSlot.Slot, EnhanceSlot.TryParse, Enhance);
        commands.Add<RefinePiece.Command>(RefinePiece.Key, RefinePiece.Piece, RefinePiece.TryParse, Refine, OwnedPieces.Missing, OwnedPieces.NotAnId);
        commands.Add<BreakThrough.Command>(BreakThrough.Key, BreakThrough.Gems, BreakThrough.TryParse, BreakThroughQuality);
    }

    // The cost is paid whether the enhancement succeeds or not.
    private void Enhance(UnitOfWork work, EnhanceSlot.Command command)
    {
        int slot = command.Slot;
        if (!Ranges.Allow(server, work, EnhanceSlot.Key, slot, 0, Player.SlotCount - 1)) return;
        Player player = work.Player;
        int level = player.Enhance[slot];
        if (!work.TryCharge(Price.Gold(PieceRules.EnhanceCost(level)))) return;
        bool succeeded = PieceRules.Succeeds(PieceRules.EnhanceChance(level), server.Random);
        if (succeeded) player.Enhance[slot] = level + 1;
        work.Changed(player, Features.Inventory);
        work.Reply(SlotEnhanced.Format(succeeded, player.Gold));
        work.Reply(Replies.Gold(player));
        if (succeeded && player.Pieces.Exists(p => p.Slot == slot + 1)) Replies.AttributesChanged(work, player);
    }

    private void Refine(UnitOfWork work, RefinePiece.Command command)
    {
        if (OwnedPieces.Find(work, command.Piece) is not { } piece) return;
        Player player = work.Player;
        if (!work.TryCharge(Price.Gold(PieceRules.RefineCost(piece)))) return;
        PieceValues.Roll(piece, server.Random);
        work.Changed(player, Features.None).SavedPieces.Add(piece);
        bool worn = piece.Slot != 0;
        work.Reply(PieceRefined.Format(worn, piece.Speed, piece.Atk, piece.Def, piece.Hp, piece.Score, player.Gold, piece.Mat));
        work.Reply(Replies.Gold(player));
        if (worn) Replies.AttributesChanged(work, player);
    }

    // The gems are used up either way; a failure destroys the piece.
    private void BreakThroughQuality(UnitOfWork work, BreakThrough.Command command)
    {
        int gems = command.Gems;
        if (!Ranges.Allow(server, work, BreakThrough.Key, gems, 0, PieceRules.MostGems)) return;
        if (command.Piece is not { } id)
        {
            server.Refuse(work, OwnedPieces.Missing, BreakThrough.Key, OwnedPieces.NotAnId);
            return;
        }
        if (OwnedPieces.FindInBackpack(work, id) is not { } piece) return;
        Player player = work.Player;
        // A locked piece is kept whatever happens.
        if (piece.Locked != 0)
        {
            work.Reply(Replies.Toast(OwnedPieces.Locked));
            return;
        }
        if (piece.Quality >= PieceRules.TopQuality)
        {
            work.Reply(Replies.Toast("已经是最高品质"));
            return;
        }
        if (Stacks.Held(player, PieceRules.GemItem) < gems)
        {
            work.Reply(Replies.Toast("血色宝石不足"));
            return;
        }
        var change = work.Changed(player, Features.None);
        string? used = gems > 0 ? Stacks.Use(player, change, PieceRules.GemItem, gems) : null;
        bool succeeded = PieceRules.Succeeds(PieceRules.BreakthroughChance(gems), server.Random);
        if (succeeded)
        {
            piece.Quality++;
            change.SavedPieces.Add(piece);
        }
        else
        {
            player.Pieces.Remove(piece);
            change.RemovedPieces.Add(piece.Id);
        }
        work.Reply(succeeded ? BreakthroughSucceeded.Format() : BreakthroughFailed.Format());
        if (used is not null) work.Reply(used);
    }
}
