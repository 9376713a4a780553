/*
 * Lets a player inspect, wear, take off, lock and sell pieces of equipment. Each command is parsed
 * into its record before its handler runs, and a field that does not parse is refused with
 * OwnedPieces.Missing. Handlers look the piece up among the player's own, change it in memory, and
 * list it in the change's SavedPieces or RemovedPieces so that it is stored. A Slot of 0 means not
 * worn; any other value is the slot it occupies.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>A piece's detail, wearing and taking off, the lock and the sale.</summary>
internal sealed class EquipmentCommands : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add<PieceDetailRequest.Command>(PieceDetailRequest.Key, PieceDetailRequest.Piece, PieceDetailRequest.TryParse, ShowDetail, OwnedPieces.Missing, OwnedPieces.NotAnId);
        commands.Add<EquipPiece.Command>(EquipPiece.Key, EquipPiece.Piece, EquipPiece.TryParse, Equip, OwnedPieces.Missing, OwnedPieces.NotAnId);
        commands.Add<LockPiece.Command>(LockPiece.Key, LockPiece.Piece, LockPiece.TryParse, Lock, OwnedPieces.Missing, OwnedPieces.NotAnId);
        commands.Add<SellPiece.Command>(SellPiece.Key, SellPiece.Piece, SellPiece.TryParse, Sell, OwnedPieces.Missing, OwnedPieces.NotAnId);
    }

    public static string Detail(Piece p) => PieceDetail.Format(FullPieceFields.Format(p.Template, p.Quality, p.Speed, p.Hp, p.Atk, p.Def,
        p.Price, p.Score, p.Slot, p.Id, p.Locked, p.Mat, p.Rebirths));

    private void ShowDetail(UnitOfWork work, PieceDetailRequest.Command command)
    {
        if (OwnedPieces.Find(work, command.Piece) is { } piece) work.Reply(Detail(piece));
    }

    // Equipping a worn piece takes it off.
    private void Equip(UnitOfWork work, EquipPiece.Command command)
    {
        // A null lookup ends the command with nothing changed.
        if (OwnedPieces.Find(work, command.Piece) is not { } piece) return;
        Player player = work.Player;
        // The level is tested only for putting a piece on, so a worn piece can come off at any
        // level.
        if (piece.Slot == 0 && PieceValues.TierLevel(piece) > player.Level)
        {
            work.Reply(Replies.Toast("等级不够,无法装备"));
            return;
        }
        var change = work.Changed(player, Features.None);
        string reply;
        if (piece.Slot != 0)
        {
            piece.Slot = 0;
            reply = PieceTakenOff.Format(piece.Id);
        }
        else
        {
            // The kind is shifted by one because 0 is taken for "not worn": kind 0 goes to slot 1.
            int slot = PieceValues.Kind(piece) + 1;
            // This search must precede the assignment to piece.Slot, or it could find the new
            // piece itself. The previous wearer of the slot is cleared and saved too, which keeps
            // one piece per slot.
            var before = player.Pieces.Find(p => p.Slot == slot);
            if (before is not null)
            {
                before.Slot = 0;
                change.SavedPieces.Add(before);
            }
            piece.Slot = slot;
            reply = PieceEquipped.Format(piece.Id, slot, before?.Id);
        }
        // Both branches change this piece's slot, so it is saved in either case.
        change.SavedPieces.Add(piece);
        work.Reply(reply);
        Replies.AttributesChanged(work, player);
    }

    private void Lock(UnitOfWork work, LockPiece.Command command)
    {
        if (OwnedPieces.Find(work, command.Piece) is not { } piece) return;
        // Any nonzero value counts as locked and becomes 0; 0 becomes 1.
        piece.Locked = piece.Locked != 0 ? 0 : 1;
        work.Changed(work.Player, Features.None).SavedPieces.Add(piece);
        work.Reply(PieceLocked.Format(piece.Locked));
    }

    private void Sell(UnitOfWork work, SellPiece.Command command)
    {
        if (OwnedPieces.FindInBackpack(work, command.Piece) is not { } piece) return;
        if (piece.Locked != 0)
        {
            work.Reply(Replies.Toast(OwnedPieces.Locked));
            return;
        }
        Player player = work.Player;
        player.AddGold(PieceRules.SellPrice(piece));
        // The piece leaves the list in memory here, and its id goes into RemovedPieces so that
        // storage drops it too.
        player.Pieces.Remove(piece);
        work.Changed(player, Features.Account).RemovedPieces.Add(piece.Id);
        // This carries the player's new gold total, not the price of the piece.
        work.Reply(PieceSold.Format(player.Gold));
        work.Reply(Replies.Gold(player));
    }
}
