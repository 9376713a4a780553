/*
 * Runs the item half of the market: searching listings, listing part of a stack, buying part of a
 * listing, and selling to the game for a fixed rule price. Unlike a piece, listed items leave
 * their stack at once and live in a separate ItemListing on the seller. Listing ids are drawn from
 * a counter shared by all sessions, which is filled from the database on first use. Buying finds
 * the owner by listing id, joins that player, and checks the listing again in memory before gold
 * and items move.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

// Item stacks: listed from a stack, bought in part, sold to the game.
internal sealed partial class MarketCommands
{
    public const string NotTradeable = "该物品不能上架";
    public const string NotEnoughItems = "物品数量不足";
    public const string NoStack = "物品不存在";

    /// <summary>
    /// The last id given out; -1 means the highest stored id has not been read yet.
    /// </summary>
    private long _lastListingId = -1;
    /// <summary>
    /// Lets one caller at a time do that first read; a lock statement could not span the await.
    /// </summary>
    private readonly SemaphoreSlim _ids = new(1, 1);

    private void RegisterItems(CommandTable commands)
    {
        commands.Add<SearchItems.Command>(SearchItems.Key, SearchItems.Template, SearchItems.TryParse, SearchItemsAsync);
        commands.Add<ListItems.Command>(ListItems.Key, ListItems.Count, ListItems.TryParse, ListItemsAsync, NoStack, MarketNumbers.NotAnId);
        commands.Add<SellItems.Command>(SellItems.Key, SellItems.Count, SellItems.TryParse, SellToGame, NoStack, MarketNumbers.NotAnId);
        commands.Add<BuyItems.Command>(BuyItems.Key, BuyItems.Count, BuyItems.TryParse, BuyItemsAsync, Sold, MarketNumbers.NotAnId);
    }

    private async Task SearchItemsAsync(UnitOfWork work, SearchItems.Command command)
    {
        int template = command.Template;
        long self = work.Player.Id;
        var rows = await server.Store.ReadAsync((c, t) => MarketQueries.ItemsAsync(c, self, template, MarketRules.PageSize, t), work.Session.Closing);
        work.Reply(ItemListings.Format(rows.Select(r => ItemListingFields.Format(r.Id, r.Template, r.Count, r.Price))));
    }

    private async Task ListItemsAsync(UnitOfWork work, ListItems.Command command)
    {
        Player player = work.Player;
        // The chain stops at the first failure, whose helper has already sent its toast, so the
        // player sees just one.
        if (OwnStack(work, command.Stack) is not { } stack
            || MarketNumbers.Typed(work, command.Price, MarketNumbers.BadPrice) is not { } price
            || MarketNumbers.Typed(work, command.Count, MarketNumbers.BadCount) is not { } count) return;
        // A count equal to the stack is allowed and leaves the stack at 0.
        string? refusal = !MarketRules.Tradeable(stack.Template) ? NotTradeable
            : count > stack.Count ? NotEnoughItems
            : player.ItemListings.Count >= MarketRules.MaxListings ? TooMany
            : null;
        if (refusal is not null)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        // Drawn after the refusals, so a refused listing uses up no id.
        long id = await NextListingIdAsync(work.Session.Closing);
        // The items move from stack to listing together, so they cannot be listed or sold twice:
        // listing 4 of 10 leaves 6 in the stack and 4 on sale.
        stack.Count -= count;
        player.ItemListings.Add(new ItemListing { Id = id, Template = stack.Template, Count = count, Price = price });
        work.Changed(player, Features.Market).SavedItems.Add(stack);
        work.Reply(StackTraded.Format(StackTraded.Listed, stack.Count, player.Gold));
    }

    private void SellToGame(UnitOfWork work, SellItems.Command command)
    {
        Player player = work.Player;
        if (OwnStack(work, command.Stack) is not { } stack
            || MarketNumbers.Typed(work, command.Count, MarketNumbers.BadCount) is not { } count) return;
        if (count > stack.Count)
        {
            work.Reply(Replies.Toast(NotEnoughItems));
            return;
        }
        stack.Count -= count;
        // Widened to long before multiplying, since a product such as 50,000 × 50,000 would
        // overflow an int.
        player.AddGold((long)MarketRules.SellPrice(stack.Template) * count);
        work.Changed(player, Features.Account).SavedItems.Add(stack);
        work.Reply(StackTraded.Format(StackTraded.Sold, stack.Count, player.Gold));
        work.Reply(Replies.Gold(player));
    }

    private async Task BuyItemsAsync(UnitOfWork work, BuyItems.Command command)
    {
        long id = command.Listing;
        if (MarketNumbers.Typed(work, command.Count, MarketNumbers.BadCount) is not { } count) return;
        long? owner = await server.Store.ReadAsync((c, t) => MarketQueries.OwnerAsync(c, "market_items", id, t), work.Session.Closing);
        Player buyer = work.Player;
        // With no stored owner, seller and listing are both null and the total is 0, which leads
        // to the Sold refusal below.
        Player? seller = owner is { } o ? await work.JoinAsync(o) : null;
        var listing = seller?.ItemListings.Find(l => l.Id == id && l.Count > 0);
        long total = listing is null ? 0 : (long)listing.Price * count;
        // The null test must stay first, because the later cases read the seller and the listing.
        string? refusal = listing is null ? Sold
            : seller!.Id == buyer.Id ? OwnListing
            : count > listing.Count ? NotEnoughItems
            : buyer.Gold < total ? Shortfall.Gold(total)
            : null;
        if (refusal is not null)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        // Buying 4 from a listing of 10 at 5 gold each costs 20 and leaves 6 on sale.
        listing!.Count -= count;
        // An emptied listing is removed so that it no longer counts towards the seller's limit.
        if (listing.Count == 0) seller!.ItemListings.Remove(listing);
        buyer.AddGold(-total);
        seller!.AddGold(total);
        work.Changed(seller, Features.Account | Features.Market);
        // AddItems gets the buyer's change record along with the items, and returns the message
        // that is sent after the gold replies.
        string added = Grant.AddItems(buyer, work.Changed(buyer, Features.Account), server.Store.NextItemId, listing.Template, count);
        work.Reply(ItemsBought.Format(buyer.Gold));
        work.Reply(Replies.Gold(buyer));
        work.Reply(added);
        work.Tell(seller, Replies.Gold(seller));
        work.Tell(seller, Replies.Toast($"你的{Catalog.ItemName(listing.Template)}X{count}已售出,获得金币{total}"));
    }

    /// <summary>
    /// Looks only in the player's own stacks; on null the toast has been sent, so callers just
    /// return.
    /// </summary>
    private static ItemStack? OwnStack(UnitOfWork work, long id)
    {
        var stack = work.Player.Items.Find(s => s.Id == id);
        if (stack is null) work.Reply(Replies.Toast(NoStack));
        return stack;
    }

    // Listing ids follow the highest stored one; the first listing after start reads it.
    private async Task<long> NextListingIdAsync(CancellationToken ct)
    {
        // Checked again inside the semaphore, because another caller may have filled the counter
        // while this one waited. If the read throws, the value stays -1 and the next call tries
        // again.
        if (Interlocked.Read(ref _lastListingId) < 0)
        {
            await _ids.WaitAsync(ct);
            try
            {
                if (_lastListingId < 0)
                    _lastListingId = await server.Store.ReadAsync((c, t) => MarketQueries.MaxListingIdAsync(c, t), ct);
            }
            finally
            {
                _ids.Release();
            }
        }
        // The atomic increment gives simultaneous listings different ids: after a stored maximum
        // of 41 they get 42 and 43.
        return Interlocked.Increment(ref _lastListingId);
    }
}
