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

    private bool _loaded;
    private int _lot;
    private long _sinceMs;
    private long? _topId;
    private string _topName = NoOne;
    private int _topPrice;

    public void Register(CommandTable commands)
    {
        commands.Add(AuctionRequest.Key, 0, PageAsync);
        commands.Add(PreOrder.Key, PreOrder.Amount, PreOrderAsync);
        commands.Add(PlaceBid.Key, PlaceBid.Amount, BidAsync);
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
                if (_loaded && server.NowMs < Volatile.Read(ref _sinceMs) + LotMs) continue;
                await using var work = UnitOfWork.BeginForServer(server);
                try
                {
                    await work.RunAsync(() => EnterAsync(work));
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    server.Log($"auction close failed: {e.GetType().Name}: {e.Message}");
                    work.AbandonOthers();
                }
            }
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
        }
    }

    private async Task PageAsync(UnitOfWork work, string[] fields)
    {
        await EnterAsync(work);
        work.Reply(PreOrders.Format(work.Player.Auction.PreOrders));
        work.Reply(AuctionLots.Format(AuctionRules.Lots.Select(l => (l.Name, l.Start)), _lot));
        work.Reply(Top());
    }

    private async Task PreOrderAsync(UnitOfWork work, string[] fields)
    {
        if (OwnedPieces.Number(server, work, fields, PreOrder.Lot, 0, AuctionPart.Lots - 1) is not { } lot
            || MarketNumbers.Positive(work, fields[PreOrder.Amount], MarketNumbers.BadPrice) is not { } amount) return;
        await EnterAsync(work);
        work.Player.Auction.PreOrders[lot] = amount;
        work.Changed(work.Player, Features.Auction);
        await work.CommitAsync();
        work.Reply(PreOrdered.Key);
    }

    private async Task BidAsync(UnitOfWork work, string[] fields)
    {
        if (MarketNumbers.Positive(work, fields[PlaceBid.Amount], MarketNumbers.BadPrice) is not { } amount) return;
        await EnterAsync(work);
        Player bidder = work.Player;
        Player? beaten = _topId is { } top ? await work.JoinAsync(top) : null;
        long least = AuctionRules.Least(_lot, _topPrice);
        long own = beaten?.Id == bidder.Id ? _topPrice : 0;
        if (amount < least || bidder.Gold + own < amount)
        {
            work.Reply(Replies.Toast(amount < least ? TooLow + least + "金币" : Shortfall.Gold(amount)));
            return;
        }
        long now = server.NowMs;
        if (beaten is not null)
        {
            beaten.AddGold(_topPrice);
            beaten.Auction.Bid = null;
            work.Changed(beaten, Features.Account | Features.Auction);
        }
        bidder.AddGold(-amount);
        bidder.Auction.Bid = new AuctionBid(_lot, amount, now);
        work.Changed(bidder, Features.Account | Features.Auction);
        if (beaten is not null && beaten.Id != bidder.Id)
        {
            work.Tell(beaten, Replies.Gold(beaten));
            work.Tell(beaten, Replies.Toast(Outbid));
        }
        await work.CommitAsync();
        (_topId, _topName, _topPrice, _sinceMs) = (bidder.Id, bidder.Name, amount, now);
        work.Reply(BidPlaced.Key);
        work.Reply(Replies.Gold(bidder));
    }

    private string Top() => AuctionTop.Format((int)Math.Min(int.MaxValue, (server.NowMs - _sinceMs) / 1000), AuctionRules.Lots[_lot].Name,
        _topName, _topId is null ? AuctionRules.Lots[_lot].Start : _topPrice, _lot);

    /// <summary>Takes the auction's lock, reads its state once after start, then closes every lot whose time is up.</summary>
    private async Task EnterAsync(UnitOfWork work)
    {
        await work.HoldAsync(AuctionLock);
        if (!_loaded)
        {
            var top = await server.Store.ReadAsync(AuctionQueries.TopAsync, work.Closing);
            _sinceMs = top?.AtMs ?? server.NowMs;
            if (top is not null && top.Lot is >= 0 and < AuctionPart.Lots && await work.JoinAsync(top.PlayerId) is { } holder)
                (_lot, _topId, _topName, _topPrice) = (top.Lot, holder.Id, holder.Name, top.Amount);
            _loaded = true;
        }
        while (server.NowMs >= _sinceMs + LotMs) await CloseAsync(work, _sinceMs + LotMs);
    }

    // Each close is a transaction of its own: the winner gets the lot, the next lot opens with the
    // highest pre-order its holder can pay.
    private async Task CloseAsync(UnitOfWork work, long closedMs)
    {
        var lot = AuctionRules.Lots[_lot];
        int next = (_lot + 1) % AuctionPart.Lots;
        Player? winner = _topId is { } id ? await work.JoinAsync(id) : null;
        var candidates = await server.Store.ReadAsync((c, t) => AuctionQueries.BestOrdersAsync(c, next, 3, t), work.Closing);
        var joined = new List<Player>();
        foreach (long c in candidates)
            if (await work.JoinAsync(c) is { } p) joined.Add(p);
        if (winner is not null)
        {
            winner.Auction.Bid = null;
            var change = work.Changed(winner, Features.Auction);
            work.Tell(winner, Grant.AddItems(winner, change, server.Store.NextItemId, lot.Wid, lot.Count));
            work.Tell(winner, Replies.Toast("恭喜你拍得" + lot.Name));
        }
        var opener = joined.Where(p => p.Auction.PreOrders[next] >= AuctionRules.Lots[next].Start && p.Gold >= p.Auction.PreOrders[next])
            .OrderByDescending(p => p.Auction.PreOrders[next]).ThenBy(p => p.Id).FirstOrDefault();
        (_lot, _sinceMs, _topId, _topName, _topPrice) = (next, closedMs, null, NoOne, 0);
        if (opener is not null)
        {
            int amount = opener.Auction.PreOrders[next];
            opener.AddGold(-amount);
            opener.Auction.PreOrders[next] = 0;
            opener.Auction.Bid = new AuctionBid(next, amount, closedMs);
            work.Changed(opener, Features.Account | Features.Auction);
            work.Tell(opener, Replies.Gold(opener));
            (_topId, _topName, _topPrice) = (opener.Id, opener.Name, amount);
        }
        await work.CommitAsync();
    }
}
