/*
 * Drives the pet's forge, from paying for a new offer through starting it to collecting the
 * finished piece, and turns unwanted pieces into energy and fragments. The forge's state sits on
 * player.Pet and the rules in Forging; the handlers here check for a refusal, apply the rule,
 * record the change and reply. Starting and collecting are separate commands judged by
 * server.NowMs.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Forging on the pet's energy: refresh, start and collect; and devouring pieces for energy.</summary>
internal sealed class ForgeCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(RefreshForge.Key, Refresh);
        commands.Add(StartForging.Key, Start);
        commands.Add(CollectForgedPiece.Key, Collect);
        commands.Add<DevourPiece.Command>(DevourPiece.Key, DevourPiece.Piece, DevourPiece.TryParse, Devour, OwnedPieces.Missing, OwnedPieces.NotAnId);
    }

    private void Refresh(UnitOfWork work)
    {
        Player player = work.Player;
        // The refusals are tried in order, and the first that applies is shown. Both come before
        // the charge, so a refused refresh costs nothing.
        string? refusal = !player.Pet.Open ? "还没有开通宠物"
            : player.Pet.Forging ? "正在锻造中" : null;
        if (refusal is not null)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        // Payment precedes the new offer, so a player who cannot pay keeps the present one.
        if (!work.TryCharge(Price.Rage(Forging.RefreshPrice))) return;
        Forging.Offer(player, server.Random);
        work.Changed(player, Features.Pets);
        work.Reply(Replies.RageCoins(player));
        work.Reply(ForgeRefreshed.Format());
        work.Reply(PetReplies.Line(player, server.NowMs));
    }

    private void Start(UnitOfWork work)
    {
        Player player = work.Player;
        if (Forging.StartRefusal(player.Pet) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        // The start time is passed in from the server's clock, the same clock that Collect checks
        // against.
        Forging.Start(player.Pet, server.NowMs);
        work.Changed(player, Features.Pets);
        work.Reply(PetReplies.Line(player, server.NowMs));
        work.Reply(Replies.Toast("开始锻造"));
    }

    private void Collect(UnitOfWork work)
    {
        Player player = work.Player;
        if (Forging.CollectRefusal(player, server.NowMs) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        // The piece id is drawn only once collecting is allowed. The new piece must be added to
        // SavedPieces, as the Pets mark alone does not name it.
        var piece = Forging.Collect(player, server.Store.NextPieceId(), server.Random);
        work.Changed(player, Features.Pets).SavedPieces.Add(piece);
        work.Reply(PieceAdded.Format(piece.ShortForm()));
        work.Reply(PetReplies.Line(player, server.NowMs));
        work.Reply(Replies.Toast("领取成功"));
    }

    private void Devour(UnitOfWork work, DevourPiece.Command command)
    {
        Player player = work.Player;
        if (!player.Pet.Open)
        {
            work.Reply(Replies.Toast("还没有开通宠物"));
            return;
        }
        if (OwnedPieces.FindInBackpack(work, command.Piece) is not { } piece) return;
        // A locked piece is turned away before Devour touches the pet or the piece.
        if (piece.Locked != 0)
        {
            work.Reply(Replies.Toast("锁定的装备不能吞噬"));
            return;
        }
        // Devour returns the number of fragments earned. The reply below reads Pet.Energy, so it
        // has to be formatted after this call.
        int fragments = Forging.Devour(player, piece);
        var change = work.Changed(player, Features.Pets);
        change.RemovedPieces.Add(piece.Id);
        // AddItems returns the message for the stack; it is kept so that the devoured piece is
        // reported first.
        string stack = Grant.AddItems(player, change, server.Store.NextItemId, Pets.FragmentItem, fragments);
        work.Reply(PieceDevoured.Format(player.Pet.Energy, piece.Id));
        work.Reply(stack);
    }
}
