/*
 * Runs the piece half of the market: searching, viewing, buying, listing and withdrawing
 * equipment. A piece is on sale while its Price is above 0, and it stays in its owner's Pieces all
 * that time. A buyer must view a piece first, which starts a wait kept in the shared clock, and
 * may buy once that wait is over. Viewing and buying both find the piece through ListedAsync,
 * which joins the seller to the unit of work. Handlers check every refusal before changing any
 * state.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>
/// The market: pieces and item stacks listed by players and bought by others. A purchase joins the
/// seller, so buyer and seller are written in one transaction and a listing is sold once.
/// </summary>
internal sealed partial class MarketCommands(ServerContext server) : ICommandModule
{
    public const string Sold = "该商品已经被买走了";
    public const string OwnListing = "不能购买自己的商品";
    public const string NotViewed = "请先查看该装备";
    public const string TooEarly = "购买倒计时还没有结束";
    public const string TooSoon = "搜索太频繁,请稍后再试";
    public const string TooMany = "上架数量已达上限";
    public const string BackpackFull = "背包已满";

    /// <summary>
    /// Kept in memory for all players: when each may search again, and when a piece a player has
    /// viewed becomes buyable for that player.
    /// </summary>
    private readonly MarketClock _clock = new();

    public void Register(CommandTable commands)
    {
        commands.Add(SearchCountdownRequest.Key, ShowCountdown);
        commands.Add<SearchPieces.Command>(SearchPieces.Key, SearchPieces.Tier, SearchPieces.TryParse, SearchAsync);
        commands.Add(OwnListingsRequest.Key, ShowOwn);
        commands.Add<ListingDetailRequest.Command>(ListingDetailRequest.Key, ListingDetailRequest.Piece, ListingDetailRequest.TryParse,
            DetailAsync, Sold, MarketNumbers.NotAnId);
        commands.Add<BuyPiece.Command>(BuyPiece.Key, BuyPiece.Piece, BuyPiece.TryParse, BuyAsync, Sold, MarketNumbers.NotAnId);
        commands.Add<WithdrawPiece.Command>(WithdrawPiece.Key, WithdrawPiece.Piece, WithdrawPiece.TryParse, Withdraw, Sold, MarketNumbers.NotAnId);
        // The piece is still the player's own here, so a bad or unknown id gets the owned-piece
        // texts instead of Sold.
        commands.Add<ListPiece.Command>(ListPiece.Key, ListPiece.Price, ListPiece.TryParse, List, OwnedPieces.Missing, OwnedPieces.NotAnId);
        RegisterItems(commands);
    }

    private void ShowCountdown(UnitOfWork work)
    {
        work.Reply(SearchCountdown.Format(MarketRules.SecondsUntil(_clock.NextSearchMs(work.Player.Id), server.NowMs)));
    }

    private async Task SearchAsync(UnitOfWork work, SearchPieces.Command command)
    {
        var (slot, tier) = (command.Slot, command.Tier);
        // Zero is accepted for both fields and reaches the query as -1, since one is subtracted
        // from each; slot 3 is searched as 2.
        if (!Ranges.Allow(server, work, SearchPieces.Key, slot, 0, 10)
            || !Ranges.Allow(server, work, SearchPieces.Key, tier, 0, Catalog.TierLevels.Length)) return;
        long self = work.Player.Id, now = server.NowMs;
        if (_clock.NextSearchMs(self) > now)
        {
            work.Reply(Replies.Toast(TooSoon));
            work.Reply(SearchCountdown.Format(MarketRules.SecondsUntil(_clock.NextSearchMs(self), now)));
            return;
        }
        // The search is counted before the read, so one that fails in the database still uses up
        // the interval.
        _clock.Searched(self, now);
        var rows = await server.Store.ReadAsync((c, t) => MarketQueries.PiecesAsync(c, self, slot - 1, tier - 1, MarketRules.PageSize, t), work.Session.Closing);
        work.Reply(PieceListings.Format(PieceListings.Searched, rows.Select(r => ListingFields.Format(r.Id, r.Template, r.Quality, r.Rebirths))));
        work.Reply(SearchCountdown.Format(MarketRules.SecondsUntil(_clock.NextSearchMs(self), now)));
    }

    private void ShowOwn(UnitOfWork work)
    {
        // Read from the player in memory, so a price set or cleared by an earlier command shows
        // without a query.
        var own = work.Player.Pieces.Where(p => p.Price > 0).Select(p => ListingFields.Format(p.Id, p.Template, p.Quality, p.Rebirths));
        work.Reply(PieceListings.Format(PieceListings.Own, own));
    }

    private async Task DetailAsync(UnitOfWork work, ListingDetailRequest.Command command)
    {
        // ListedAsync has already sent the Sold toast when it returns null.
        if (await ListedAsync(work, command.Piece) is not var (_, piece)) return;
        long now = server.NowMs;
        // Only the first view starts the wait. Viewing again keeps the stored time, so the
        // countdown goes on instead of starting over.
        if (_clock.BuyableMs(work.Player.Id, piece.Id) is null) _clock.Viewed(work.Player.Id, piece.Id, now);
        int wait = MarketRules.SecondsUntil(_clock.BuyableMs(work.Player.Id, piece.Id)!.Value, now);
        work.Reply(ListingDetail.Format(FullPieceFields.Format(piece.Template, piece.Quality, piece.Speed, piece.Hp, piece.Atk, piece.Def,
            piece.Price, piece.Score, piece.Slot, piece.Id, piece.Locked, piece.Mat, piece.Rebirths), wait));
    }

    private async Task BuyAsync(UnitOfWork work, BuyPiece.Command command)
    {
        if (await ListedAsync(work, command.Piece) is not var (seller, piece)) return;
        Player buyer = work.Player;
        long now = server.NowMs;
        // The first matching case wins, so the player gets one reason. NotViewed has to come
        // before TooEarly because it is the test that yields the ready time. A ready time equal to
        // now passes, as does gold equal to the price.
        string? refusal = seller.Id == buyer.Id ? OwnListing
            : _clock.BuyableMs(buyer.Id, piece.Id) is not { } ready ? NotViewed
            : ready > now ? TooEarly
            : buyer.Gold < piece.Price ? Shortfall.Gold(piece.Price)
            : buyer.Pieces.Count >= Drops.BackpackLimit ? BackpackFull
            : null;
        if (refusal is not null)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        // Copied because the piece's own price is cleared below, while the seller's toast still
        // needs it. With 500 gold and a price of 120, the buyer is left with 380 and the seller
        // gains 120.
        int price = piece.Price;
        buyer.AddGold(-price);
        seller.AddGold(price);
        seller.Pieces.Remove(piece);
        // Cleared before the piece joins the buyer, or it would arrive there still on sale.
        piece.Price = 0;
        buyer.Pieces.Add(piece);
        // The same piece id is removed under the seller and saved under the buyer, in one unit of
        // work.
        work.Changed(seller, Features.Account).RemovedPieces.Add(piece.Id);
        work.Changed(buyer, Features.Account).SavedPieces.Add(piece);
        // Waits for this piece are dropped only once the sale is stored; if the commit fails,
        // viewers keep theirs.
        work.AfterCommit(() => _clock.Forget(piece.Id));
        work.Reply(PieceBought.Format(piece.ShortForm(), buyer.Gold));
        work.Reply(Replies.Gold(buyer));
        work.Tell(seller, Replies.Gold(seller));
        work.Tell(seller, Replies.Toast($"你的{Catalog.PieceName(piece.Template)}已售出,获得金币{price}"));
    }

    private void Withdraw(UnitOfWork work, WithdrawPiece.Command command)
    {
        // Only the player's own listed pieces match. One that was just sold has left Pieces, so it
        // is answered as Sold.
        var piece = work.Player.Pieces.Find(p => p.Id == command.Piece && p.Price > 0);
        if (piece is null)
        {
            work.Reply(Replies.Toast(Sold));
            return;
        }
        piece.Price = 0;
        // No feature of the player changes, only the piece, so it alone is marked for saving.
        work.Changed(work.Player, Features.None).SavedPieces.Add(piece);
        work.AfterCommit(() => _clock.Forget(piece.Id));
        work.Reply(PieceWithdrawn.Format(piece.ShortForm()));
    }

    private void List(UnitOfWork work, ListPiece.Command command)
    {
        if (OwnedPieces.FindInBackpack(work, command.Piece) is not { } piece
            || MarketNumbers.Typed(work, command.Price, MarketNumbers.BadPrice) is not { } price) return;
        // Listed pieces are counted by their price. A player one below MaxListings may still add
        // one; at the limit the next is refused.
        string? refusal = piece.Locked != 0 ? OwnedPieces.Locked
            : work.Player.Pieces.Count(p => p.Price > 0) >= MarketRules.MaxListings ? TooMany
            : null;
        if (refusal is not null)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        // The price alone puts the piece on sale; it is not moved anywhere.
        piece.Price = price;
        work.Changed(work.Player, Features.None).SavedPieces.Add(piece);
        work.Reply(PieceListed.Format(price));
    }

    /// <summary>The listed piece of that id and its seller, joined; null once refused.</summary>
    private async Task<(Player Seller, Piece Piece)?> ListedAsync(UnitOfWork work, long id)
    {
        // No stored owner, a seller who cannot be joined, and a piece no longer priced in the
        // seller's memory all end in the same Sold toast.
        long? owner = await server.Store.ReadAsync((c, t) => MarketQueries.OwnerAsync(c, "pieces", id, t), work.Session.Closing);
        // The row read may be older than the seller's memory: the joined copy decides.
        if (owner is { } o && await work.JoinAsync(o) is { } seller && seller.Pieces.Find(p => p.Id == id && p.Price > 0) is { } piece)
            return (seller, piece);
        work.Reply(Replies.Toast(Sold));
        return null;
    }
}
