/*
 * Turns the free backpack pieces of one quality into gold and sets the per-quality auto-recycle
 * switches. Both commands bound the quality first, since it comes from the client. Recyclable
 * decides which pieces may go, and a recycle takes all it returns.
 */
using Xiake.Content;
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Recycling a quality of backpack pieces into gold, and the auto-recycle switches.</summary>
internal sealed class RecycleCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add<RecycleQuality.Command>(RecycleQuality.Key, RecycleQuality.Quality, RecycleQuality.TryParse, Recycle);
        commands.Add<SetAutoRecycle.Command>(SetAutoRecycle.Key, SetAutoRecycle.On, SetAutoRecycle.TryParse, Switch);
    }

    /// <summary>Backpack pieces of the quality that recycling takes: never a locked or a listed one.</summary>
    public static List<Piece> Recyclable(Player player, int quality) =>
        player.Pieces.FindAll(p => p.Quality == quality && p.Slot == 0 && p.Locked == 0 && p.Price <= 0);

    private void Recycle(UnitOfWork work, RecycleQuality.Command command)
    {
        int quality = command.Quality;
        if (!Ranges.Allow(server, work, RecycleQuality.Key, quality, 0, RecycleValue.Qualities - 1)) return;
        Player player = work.Player;
        var pieces = Recyclable(player, quality);
        if (pieces.Count == 0)
        {
            work.Reply(Replies.Toast("没有可以回收的装备"));
            return;
        }
        var change = work.Changed(player, Features.Account);
        // The cast makes Sum add in long, so many pieces cannot overflow an int total.
        player.AddGold(pieces.Sum(p => (long)RecycleValue.Of(p.Quality, Catalog.PieceLevel(p.Template))));
        // Recyclable returned a list of its own, so removing from the player's pieces does not
        // disturb this loop. Each id is also recorded on the change, as the removed piece can no
        // longer be found in the player's list.
        foreach (var p in pieces)
        {
            player.Pieces.Remove(p);
            change.RemovedPieces.Add(p.Id);
        }
        work.Reply(Recycled.Format(quality, player.Gold));
        work.Reply(Replies.Gold(player));
    }

    private void Switch(UnitOfWork work, SetAutoRecycle.Command command)
    {
        if (!Ranges.Allow(server, work, SetAutoRecycle.Key, command.Quality, 0, RecycleValue.Qualities - 1)) return;
        // The range check above keeps this index valid; the quality picks the switch and the
        // others stay as they are.
        work.Player.Recycle[command.Quality] = command.On;
        work.Changed(work.Player, Features.Inventory);
        work.Reply(AutoRecycleSet.Format());
    }
}
