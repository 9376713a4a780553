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
        commands.Add(RecycleQuality.Key, RecycleQuality.Quality, Recycle);
        commands.Add(SetAutoRecycle.Key, SetAutoRecycle.On, Switch);
    }

    /// <summary>Backpack pieces of the quality that recycling takes: never a locked or a listed one.</summary>
    public static List<Piece> Recyclable(Player player, int quality) =>
        player.Pieces.FindAll(p => p.Pinzhi == quality && p.Shiyong == 0 && p.Suo == 0 && p.Jiage <= 0);

    private void Recycle(UnitOfWork work, string[] fields)
    {
        if (OwnedPieces.Number(server, work, fields, RecycleQuality.Quality, 0, RecycleValue.Qualities - 1) is not { } quality) return;
        Player player = work.Player;
        var pieces = Recyclable(player, quality);
        if (pieces.Count == 0)
        {
            work.Reply(Replies.Toast("没有可以回收的装备"));
            return;
        }
        var change = work.Changed(player, Features.Account);
        player.AddGold(pieces.Sum(p => (long)RecycleValue.Of(p.Pinzhi, Catalog.PieceLevel(p.Wid))));
        foreach (var p in pieces)
        {
            player.Pieces.Remove(p);
            change.RemovedPieces.Add(p.Id);
        }
        work.Reply(Recycled.Format(quality, player.Gold));
        work.Reply(Replies.Gold(player));
    }

    private void Switch(UnitOfWork work, string[] fields)
    {
        if (OwnedPieces.Number(server, work, fields, SetAutoRecycle.Quality, 0, RecycleValue.Qualities - 1) is not { } quality) return;
        string flag = fields[SetAutoRecycle.On];
        if (flag is not ("True" or "False"))
        {
            server.Refuse(work, Refusals.OutOfRange, SetAutoRecycle.Key + "|" + flag, "not a switch value");
            return;
        }
        work.Player.Recycle[quality] = flag == "True";
        work.Changed(work.Player, Features.Inventory);
        work.Reply(AutoRecycleSet.Format());
    }
}
