using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Converting a piece to another slot kind, dismantling it into stones, ascending its rebirth tier.</summary>
internal sealed class WeaponCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add<ConvertWeapon.Command>(ConvertWeapon.Key, ConvertWeapon.Piece, ConvertWeapon.TryParse, Convert, OwnedPieces.Missing, OwnedPieces.NotAnId);
        commands.Add<DismantleWeapon.Command>(DismantleWeapon.Key, DismantleWeapon.Piece, DismantleWeapon.TryParse, Dismantle, OwnedPieces.Missing, OwnedPieces.NotAnId);
        commands.Add<AscendWeapon.Command>(AscendWeapon.Key, AscendWeapon.Piece, AscendWeapon.TryParse, Ascend, OwnedPieces.Missing, OwnedPieces.NotAnId);
    }

    private void Convert(UnitOfWork work, ConvertWeapon.Command command)
    {
        if (OwnedPieces.FindInBackpack(work, command.Piece) is not { } piece) return;
        Player player = work.Player;
        if (!work.TryCharge(Price.Rage(PieceRules.ConvertCost(piece)), "元宝不足")) return;
        piece.Template = piece.Template / 10 * 10 + server.Random.Next(10);
        PieceValues.Roll(piece, server.Random);
        work.Changed(player, Features.None).SavedPieces.Add(piece);
        work.Reply(WeaponConverted.Format(piece.Template));
        work.Reply(Replies.RageCoins(player));
    }

    private void Dismantle(UnitOfWork work, DismantleWeapon.Command command)
    {
        if (OwnedPieces.FindInBackpack(work, command.Piece) is not { } piece) return;
        if (piece.Locked != 0)
        {
            work.Reply(Replies.Toast(OwnedPieces.Locked));
            return;
        }
        if (!PieceRules.CanDismantle(piece))
        {
            work.Reply(Replies.Toast("此物品不能分解."));
            return;
        }
        Player player = work.Player;
        player.Pieces.Remove(piece);
        var change = work.Changed(player, Features.None);
        change.RemovedPieces.Add(piece.Id);
        string gained = Grant.AddItems(player, change, server.Store.NextItemId, PieceRules.StoneItem, PieceRules.DismantleStones(piece));
        work.Reply(WeaponDismantled.Format());
        work.Reply(gained);
    }

    private void Ascend(UnitOfWork work, AscendWeapon.Command command)
    {
        if (OwnedPieces.FindInBackpack(work, command.Piece) is not { } piece) return;
        if (piece.Rebirths < PieceRules.AscendFrom)
        {
            work.Reply(Replies.Toast("此武器不能升阶."));
            return;
        }
        Player player = work.Player;
        int stones = PieceRules.AscendStones(piece);
        if (Stacks.Held(player, PieceRules.StoneItem) < stones)
        {
            work.Reply(Replies.Toast("原石不足"));
            return;
        }
        var change = work.Changed(player, Features.None);
        string used = Stacks.Use(player, change, PieceRules.StoneItem, stones);
        piece.Rebirths++;
        PieceValues.Fit(piece);
        change.SavedPieces.Add(piece);
        work.Reply(WeaponAscended.Format());
        work.Reply(used);
    }
}
