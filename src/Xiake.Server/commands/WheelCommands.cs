using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The lottery wheel and its pool, which every player's draws fill and one lucky draw empties.</summary>
internal sealed class WheelCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(PrizePoolRequest.Key, ShowPool);
        commands.Add(Draw.Key, Spin);
    }

    private void ShowPool(UnitOfWork work) => work.Reply(PrizePool.Format(Wheel.PoolText(server.Store.Jackpot.Pool)));

    private void Spin(UnitOfWork work)
    {
        var player = work.Player;
        if (!work.TryCharge(Price.Rage(Wheel.Price))) return;
        int cell = Wheel.Draw(server.Random);
        var (paid, pool) = server.Store.Jackpot.Draw(Wheel.PoolShare, cell == Wheel.PoolCell);
        var prize = cell == Wheel.PoolCell ? new Grant(0, (int)paid) : Wheel.Cells[cell].Prize;
        var change = work.Changed(player, Features.Account);
        change.Jackpot = pool;
        var replies = new List<string>();
        // The price's report comes first; a prize in 元宝 reports the balance again after it.
        replies.Add(Replies.RageCoins(player));
        prize.Apply(player, change, server.Store.NextItemId, replies);
        work.Reply(DrawResult.Format(cell, Wheel.PoolText(pool.Pool)));
        foreach (string message in replies) work.Reply(message);
    }
}
