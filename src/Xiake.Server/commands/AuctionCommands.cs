using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>
/// The auction: one lot of six at a time, closing 300 seconds after its last bid. Every auction
/// command first holds the auction's own lock, so bids take turns; a bid reserves its gold and
/// refunds the bid it beats in the same transaction.
/// </summary>
internal sealed class AuctionCommands(ServerContext server) : ICommandModule
{
    /// <summary>The auction's lock is the lock of this id, below every player's, so it is taken in id order with theirs.</summary>
    private const long AuctionLock = 0;

    public const string TooLow = "出价太低,至少需要";
    public const string Outbid = "你的拍卖出价被超过了,金币已退回";
    public const string NoOne = "无";

    private static readonly long LotMs = (long)AuctionRules.LotTime.TotalMilliseconds;

    // The running lot as stored: read once after start, replaced (under the auction's lock) only
    // once the transaction that changed it is written, so a failed one leaves it as it was.
    private Running? _running;

    private sealed record Running(int Lot, long SinceMs, long? TopId, string TopName, int TopPrice);

    public void Register(CommandTable commands)
    {
        commands.Add(AuctionRequest.Key, PageAsync);
        commands.Add<PreOrder.Command>(PreOrder.Key, PreOrder.Amount, PreOrder.TryParse, PreOrderAsync);
        commands.Add<PlaceBid.Command>(PlaceBid.Key, PlaceBid.Amount, PlaceBid.TryParse, BidAsync);
        commands.OnBackground(CloseWhileIdleAsync);
    }

    // A lot closes on time even when nobody touches the auction, so an online winner hears at once.
    private async Task CloseWhileIdleAsync(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(server.Options.WorldCheckPeriod);
        try
        {
            while (await timer.WaitForNextTickAsync(stopping))
            {
                // Read without the auction's lock: a stale value only moves the close to the next tick.
                if (Volatile.Read(ref _running) is { } running && server.NowMs < running.SinceMs + LotMs) continue;
                try
                {
                    await UnitOfWork.RunForServerAsync(server, EnterAsync);
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    server.Log($"auction close failed: {e.GetType().Name}: {e.Message}");
                }
            }
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
        }
    }

    private async Task PageAsync(UnitOfWork work)
    {
        var running = await EnterAsync(work);
        work.Reply(PreOrders.Format(work.Player.Auction.PreOrders));
        work.Reply(AuctionLots.Format(AuctionRules.Lots.Select(l => (l.Name, l.Start)), running.Lot));
        work.Reply(Top(running));
    }

    private async Task PreOrderAsync(UnitOfWork work, PreOrder.Command command)
    {
        int lot = command.Lot;
        if (!Ranges.Allow(server, work, PreOrder.Key, lot, 0, AuctionPart.Lots - 1)
            || MarketNumbers.Typed(work, command.Amount, MarketNumbers.BadPrice) is not { } amount) return;
        await EnterAsync(work);
        work.Player.Auction.PreOrders[lot] = amount;
        work.Changed(work.Player, Features.Auction);
        work.Reply(PreOrdered.Key);
    }

    private async Task BidAsync(UnitOfWork work, PlaceBid.Command command)
    {
        if (MarketNumbers.Typed(work, command.Amount, MarketNumbers.BadPrice) is not { } amount) return;
        var running = await EnterAsync(work);
        Player bidder = work.Player;
        // Joined already when a close just made it the top.
        Player? beaten = running.TopId is { } top ? await work.JoinAsync(top) : null;
        long least = AuctionRules.Least(running.Lot, running.TopPrice);
        long own = beaten?.Id == bidder.Id ? running.TopPrice : 0;
        if (amount < least || bidder.Gold + own < amount)
        {
            work.Reply(Replies.Toast(amount < least ? TooLow + least + "金币" : Shortfall.Gold(amount)));
            return;
        }
        long now = server.NowMs;
        if (beaten is not null)
        {
            beaten.AddGold(running.TopPrice);
            beaten.Auction.Bid = null;
            work.Changed(beaten, Features.Account | Features.Auction);
        }
        bidder.AddGold(-amount);
        bidder.Auction.Bid = new AuctionBid(running.Lot, amount, now);
        work.Changed(bidder, Features.Account | Features.Auction);
        if (beaten is not null && beaten.Id != bidder.Id)
        {
            work.Tell(beaten, Replies.Gold(beaten));
            work.Tell(beaten, Replies.Toast(Outbid));
        }
        var placed = running with { TopId = bidder.Id, TopName = bidder.Name, TopPrice = amount, SinceMs = now };
        work.AfterCommit(() => _running = placed);
        work.Reply(BidPlaced.Key);
        work.Reply(Replies.Gold(bidder));
    }

    private string Top(Running running) => AuctionTop.Format(
        (int)Math.Min(int.MaxValue, (server.NowMs - running.SinceMs) / 1000), AuctionRules.Lots[running.Lot].Name,
        running.TopName, running.TopId is null ? AuctionRules.Lots[running.Lot].Start : running.TopPrice, running.Lot);

    /// <summary>
    /// Takes the auction's lock, reads its state once after start, then closes every lot whose
    /// time is up, in the command's transaction: the running lot as it is after those closes.
    /// </summary>
    private async Task<Running> EnterAsync(UnitOfWork work)
    {
        await work.HoldAsync(AuctionLock);
        var running = _running ??= await LoadAsync(work);
        long due = (server.NowMs - running.SinceMs) / LotMs;
        if (due <= 0) return running;
        // Everyone the closes may change is joined before any of them changes anything: the top
        // bidder, and for each lot that opens the holders of its best pre-orders, enough of them
        // that each opening still finds the three best its earlier openings left.
        Player? top = running.TopId is { } id ? await work.JoinAsync(id) : null;
        var orders = new Dictionary<int, List<Player>>();
        for (int step = 1; step <= Math.Min(due, AuctionPart.Lots); step++)
        {
            int lot = (running.Lot + step) % AuctionPart.Lots;
            long openings = (due - step) / AuctionPart.Lots + 1;
            int count = (int)Math.Min(int.MaxValue, OpeningChoices - 1 + openings);
            var ids = await server.Store.ReadAsync((c, t) => AuctionQueries.BestOrdersAsync(c, lot, count, t), work.Closing);
            var holders = orders[lot] = [];
            foreach (long holder in ids)
                if (await work.JoinAsync(holder) is { } p) holders.Add(p);
        }
        for (long i = 0; i < due; i++) (running, top) = Close(work, running, top, orders[(running.Lot + 1) % AuctionPart.Lots]);
        var closed = running;
        work.AfterCommit(() => _running = closed);
        return running;
    }

    private const int OpeningChoices = 3;

    private async Task<Running> LoadAsync(UnitOfWork work)
    {
        var stored = await server.Store.ReadAsync(AuctionQueries.TopAsync, work.Closing);
        var running = new Running(0, stored?.AtMs ?? server.NowMs, null, NoOne, 0);
        if (stored is not null && stored.Lot is >= 0 and < AuctionPart.Lots && await work.JoinAsync(stored.PlayerId) is { } holder)
            running = running with { Lot = stored.Lot, TopId = holder.Id, TopName = holder.Name, TopPrice = stored.Amount };
        return running;
    }

    // A close: the winner gets the lot, the next lot opens with the highest of the three best
    // pre-orders still standing whose holder can pay.
    private (Running Running, Player? Top) Close(UnitOfWork work, Running running, Player? winner, List<Player> orders)
    {
        var lot = AuctionRules.Lots[running.Lot];
        int next = (running.Lot + 1) % AuctionPart.Lots;
        long closedMs = running.SinceMs + LotMs;
        if (winner is not null)
        {
            winner.Auction.Bid = null;
            var change = work.Changed(winner, Features.Auction);
            work.Tell(winner, Grant.AddItems(winner, change, server.Store.NextItemId, lot.Template, lot.Count));
            work.Tell(winner, Replies.Toast("恭喜你拍得" + lot.Name));
        }
        var opener = orders.Where(p => p.Auction.PreOrders[next] > 0).Take(OpeningChoices)
            .Where(p => p.Auction.PreOrders[next] >= AuctionRules.Lots[next].Start && p.Gold >= p.Auction.PreOrders[next])
            .OrderByDescending(p => p.Auction.PreOrders[next]).ThenBy(p => p.Id).FirstOrDefault();
        if (opener is null) return (new Running(next, closedMs, null, NoOne, 0), null);
        int amount = opener.Auction.PreOrders[next];
        opener.AddGold(-amount);
        opener.Auction.PreOrders[next] = 0;
        opener.Auction.Bid = new AuctionBid(next, amount, closedMs);
        work.Changed(opener, Features.Account | Features.Auction);
        work.Tell(opener, Replies.Gold(opener));
        return (new Running(next, closedMs, opener.Id, opener.Name, amount), opener);
    }
}
