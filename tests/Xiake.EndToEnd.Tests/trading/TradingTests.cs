/*
 * Drives two full game clients against one real server and checks that goods and gold change hands
 * both on the panels and in the database. A test stores its players, and any goods it trades,
 * before starting the clients, because they read that stock after login. It then taps controls on
 * one client and runs frames through the shared world until the expected reply shows in a client's
 * state. Waiting on that state before the next tap keeps the two sides in order. Waits set by the
 * server pass only because the tests advance its clock.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.Platform;
using Xiake.Game.Shell;

namespace Xiake.EndToEnd.Tests.Trading;

/// <summary>Two full games trade through the market and the auction against the real server.</summary>
public sealed class TradingTests
{
    /// <summary>
    /// Fixed rather than generated, so that the insert, both clients' lists and the closing queries
    /// all name the same row.
    /// </summary>
    private const long PieceId = 900001;
    /// <summary>
    /// The price must stay below the stored gold, or the buyer could not pay, and well above the
    /// idle slack, or battle gold could hide a missing payment.
    /// </summary>
    private const int Price = 123456, Gold = 1_000_000;
    // What idle battles may add while the trade goes on: far below any amount traded here.
    private const int IdleSlack = 20000;
    private const string TooEarly = "购买倒计时还没有结束";

    [Fact]
    public async Task A_listed_piece_is_found_opened_and_bought_and_the_gold_and_the_piece_move_on_both_panels()
    {
        await using var world = await SharedServer.StartAsync();
        // The seller's id is kept because the inserted piece needs an owner; the buyer's is read
        // later from its own client.
        long sellerId = await world.StoreAsync("e2e-seller", $"gold = {Gold}");
        await world.StoreAsync("e2e-buyer", $"gold = {Gold}");
        // Inserted before either client starts, so that the piece is already the seller's when its
        // backpack is loaded.
        await world.Server.ExecuteAsync($"""
            INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat)
            VALUES ({PieceId}, {sellerId}, 0, 1, 0, 0, 0, 0, 10, 0, 5, 0, 0, 0)
            """);
        var seller = world.Start("e2e-seller");
        var buyer = world.Start("e2e-buyer");
        ChatClient a = seller.Client, b = buyer.Client;

        world.Frames(() => a.list_wuqi_down.Exists(p => p.id == PieceId), "the seller's piece in its backpack");
        Tap(world, seller, a.view.Menu.beibao_anniu);
        // The buttons run parallel to the list of pieces, so the piece's index in one picks its
        // button in the other.
        Tap(world, seller, a.list_button[a.list_wuqi_down.FindIndex(p => p.id == PieceId)]);
        world.Frames(() => a.view.PieceDetail.Panel.IsShown && a.wuqi_id == PieceId, "the piece's detail");
        Tap(world, seller, a.view.PieceDetail.Panel);
        Open(world, seller, SystemMenu.Market);
        // Only a price is entered on this page: the piece to list is the one whose detail was
        // opened before, held in wuqi_id.
        a.view.Market.Price.Text = Price.ToString();
        Tap(world, seller, a.view.Market.List);
        // All is also true for an empty backpack, so the wait ends whether or not idle battles
        // have dropped other pieces.
        world.Frames(() => a.list_wuqi_down.All(p => p.id != PieceId), "the piece listed");
        // Read after the listing and before the sale, so that the difference checked below holds
        // just the sale and idle gold.
        int sellerBefore = seller.Gloab.jinbi;

        Open(world, buyer, SystemMenu.Market);
        Tap(world, buyer, b.view.Market.Search);
        world.Frames(() => b.list_wuqi_shangjia.Exists(l => l.id == PieceId), "the listing found");
        Tap(world, buyer, b.list_shangjia[b.list_wuqi_shangjia.FindIndex(l => l.id == PieceId)]);
        var detail = b.view.ListingDetail;
        world.Frames(() => detail.Panel.IsShown, "the listing's detail");
        Assert.Equal(("价格:" + Price, "购买"), (detail.Price.Content, detail.Act.Label!.Content));
        Tap(world, buyer, detail.Act);
        // Awaited without frames: the seller's frames move the server's clock, and on a loaded
        // machine enough of them could pass the wait before the server answers.
        buyer.Until(() => buyer.Client.message.Holds(Xiake.Protocol.Shapes.Toast.Format(TooEarly)), "the refusal before the wait");
        // The refusal has already reached the client; these frames let it take the message up and
        // put it on a toast.
        world.Frames(() => Toasts(buyer).Contains(TooEarly), "the refusal shown");
        Assert.DoesNotContain(b.list_wuqi_down, p => p.id == PieceId);

        // Five seconds on the server's clock end the wait. The detail is still open after the
        // refusal, so the same control is tapped again.
        world.Clock.Advance(TimeSpan.FromSeconds(5));
        int buyerBefore = buyer.Gloab.jinbi;
        Tap(world, buyer, detail.Act);
        world.Frames(() => b.list_wuqi_down.Exists(p => p.id == PieceId), "the piece in the buyer's backpack");
        world.Frames(() => Toasts(seller).Exists(t => t.EndsWith("已售出,获得金币" + Price)), "the seller told");

        // Idle gold makes the buyer's loss look smaller and the seller's gain larger, so the slack
        // lies on opposite sides: 103456 to 123456 spent, 123456 to 143456 gained.
        Assert.InRange(buyerBefore - buyer.Gloab.jinbi, Price - IdleSlack, Price);
        Assert.InRange(seller.Gloab.jinbi - sellerBefore, Price, Price + IdleSlack);
        foreach (var g in new[] { seller, buyer }) Assert.Equal(g.Gloab.jinbi.ToString(), g.Client.view.Character.Gold.Content);
        Assert.False(detail.Panel.IsShown);
        // The client holds its id as text, so it is parsed to compare with the number in the
        // table.
        Assert.Equal(long.Parse(buyer.Gloab.id), world.Scalar($"SELECT player_id FROM pieces WHERE id = {PieceId}"));
        Assert.Equal(0, world.Scalar($"SELECT jiage FROM pieces WHERE id = {PieceId}"));
        // The stored total must have grown by the full price, with nothing held back: from 1123456
        // up to 1143456 with idle gold.
        Assert.InRange(world.Scalar($"SELECT gold FROM players WHERE id = {sellerId}"), Gold + Price, Gold + Price + IdleSlack);
    }

    [Fact]
    public async Task Listed_items_are_found_described_and_bought_in_part_and_the_stones_and_the_gold_move()
    {
        // One number serves as the wid in the table and as the entry chosen in the market's list
        // of names.
        const int Stone = 2, StonePrice = 50000;
        const string StoneText = "建造主城的神奇石头";
        await using var world = await SharedServer.StartAsync();
        // This seller gets no set gold, as its income is checked only as a difference.
        long sellerId = await world.StoreAsync("e2e-item-seller");
        await world.StoreAsync("e2e-item-buyer", $"gold = {Gold}");
        await world.Server.ExecuteAsync($"INSERT INTO items (id, player_id, wid, count, jiage) VALUES (950001, {sellerId}, {Stone}, 3, 0)");
        var seller = world.Start("e2e-item-seller");
        var buyer = world.Start("e2e-item-buyer");
        ChatClient a = seller.Client, b = buyer.Client;

        // The seller's own stack: its detail describes it and lists two of the three.
        world.Frames(() => a.list_wupin.Exists(s => s.wid == Stone), "the seller's stones in its backpack");
        Tap(world, seller, a.view.Menu.beibao_anniu);
        // On the second tab the buttons stand for items, so the next tap takes its index from
        // list_wupin and not from the pieces.
        Tap(world, seller, a.view.Backpack.Tabs[1]);
        Tap(world, seller, a.list_button[a.list_wupin.FindIndex(s => s.wid == Stone)]);
        var own = a.view.ItemDetail;
        // Read with no wait in between: the tap itself fills the detail from what the client
        // already holds.
        Assert.Equal(StoneText, own.Description.Content);
        (own.PriceInput.Text, own.QuantityInput.Text) = (StonePrice.ToString(), "2");
        Tap(world, seller, own.ListButton);
        // Three stones less the two listed leave one in the backpack.
        world.Frames(() => a.list_wupin.Find(s => s.wid == Stone)!.count == 1, "two stones listed");

        // The buyer finds them by name; the listing's detail describes them and buys one.
        Open(world, buyer, SystemMenu.Market);
        Tap(world, buyer, b.view.Market.Tabs[1]);
        Assert.True(buyer.Platform.Input.Choose(b.view.Market.Names, Stone));
        Tap(world, buyer, b.view.Market.Search);
        world.Frames(() => b.list_wupin_shangjia.Exists(l => l.wid == Stone), "the listing found");
        Tap(world, buyer, b.list_shangjia[b.list_wupin_shangjia.FindIndex(l => l.wid == Stone)]);
        var detail = b.view.ListingDetail;
        // The price shown is for one stone, 50000, and not the 100000 that both would cost.
        Assert.Equal(("建造石 X2", "单价:" + StonePrice, StoneText), (detail.Title.Content, detail.Price.Content, detail.Description.Content));
        Assert.True(detail.Description.IsShown);
        int buyerBefore = buyer.Gloab.jinbi, sellerBefore = seller.Gloab.jinbi;
        // Buying one of the two must leave the listing in place with a smaller count, which the
        // end of the test checks.
        detail.Quantity.Text = "1";
        Tap(world, buyer, detail.Act);
        world.Frames(() => b.list_wupin.Exists(s => s.wid == Stone && s.count == 1), "the stone in the buyer's backpack");
        world.Frames(() => Toasts(seller).Exists(t => t.EndsWith("已售出,获得金币" + StonePrice)), "the seller told");

        Assert.InRange(buyerBefore - buyer.Gloab.jinbi, StonePrice - IdleSlack, StonePrice);
        Assert.InRange(seller.Gloab.jinbi - sellerBefore, StonePrice, StonePrice + IdleSlack);
        Assert.False(detail.Panel.IsShown);
        // Single fails if the listing has gone or appears twice. Two less one leaves one, here in
        // the buyer's refreshed list and below in the table.
        Assert.Equal(1, Assert.Single(b.list_wupin_shangjia, l => l.wid == Stone).count);
        Assert.Equal(1, world.Scalar($"SELECT count FROM market_items WHERE player_id = {sellerId} AND wid = {Stone}"));
    }

    [Fact]
    public async Task The_higher_bidder_wins_the_lot_on_the_server_s_clock_and_the_beaten_one_is_refunded_and_told()
    {
        await using var world = await SharedServer.StartAsync();
        await world.StoreAsync("e2e-bid-a", $"gold = {Gold}");
        await world.StoreAsync("e2e-bid-b", $"gold = {Gold}");
        var first = world.Start("e2e-bid-a");
        var second = world.Start("e2e-bid-b");
        var (pa, pb) = (first.Client.view.Auction, second.Client.view.Auction);

        Open(world, first, SystemMenu.Auction);
        // Both texts are awaited because the lot is cut and the bid parsed next, and either would
        // throw on an empty text.
        world.Frames(() => pa.CurrentLot.Content != "" && pa.BidInput.Text != "", "the running lot");
        // Drops the label's first character, which the delivery toast does not carry before the
        // lot's name.
        string lot = pa.CurrentLot.Content[1..];
        int goldA = first.Gloab.jinbi, bidA = int.Parse(pa.BidInput.Text);
        Tap(world, first, pa.Bid);
        world.Frames(() => Toasts(first).Contains("出价成功!"), "the first bid");
        // The gold is taken when the bid is accepted, not when the lot closes.
        Assert.InRange(goldA - first.Gloab.jinbi, bidA - IdleSlack, bidA);

        Open(world, second, SystemMenu.Auction);
        world.Frames(() => pb.TopBidder.Content == first.Gloab.username, "the first bid on the second page");
        int goldB = second.Gloab.jinbi, bidB = int.Parse(pb.BidInput.Text);
        // The next bid offered is a tenth higher, rounded down: a bid of 105 would give 1155 / 10
        // = 115. The long factor keeps the product from overflowing an int.
        Assert.Equal(bidA * 11L / 10, bidB);
        Tap(world, second, pb.Bid);
        world.Frames(() => Toasts(second).Contains("出价成功!"), "the second bid");
        world.Frames(() => Toasts(first).Contains("你的拍卖出价被超过了,金币已退回"), "the first bidder told");
        // Measured from before the first bid, so a full refund leaves a difference of zero plus
        // idle gold.
        Assert.InRange(first.Gloab.jinbi - goldA, 0, IdleSlack);

        // Nobody acts: the lot closes on the server's clock and the winner hears at once.
        world.Clock.Advance(TimeSpan.FromSeconds(300));
        world.Frames(() => Toasts(second).Contains("恭喜你拍得" + lot), "the lot delivered");
        // Still one bid below the starting gold after the close: winning charges nothing more.
        Assert.InRange(goldB - second.Gloab.jinbi, bidB - IdleSlack, bidB);
        Assert.DoesNotContain("恭喜你拍得" + lot, Toasts(first));
        // Closing the lot also clears its bids, the beaten one and the winning one.
        Assert.Equal(0, world.Scalar("SELECT COUNT(*) FROM auction_bids"));
    }

    /// <summary>
    /// Calls the client's own handler to bring up the system menu, then taps the tab; page is an
    /// index into its tabs.
    /// </summary>
    private static void Open(SharedServer world, TestGame game, int page)
    {
        game.Client.xitong_dis();
        Tap(world, game, game.Client.view.System.Tabs[page]);
    }

    /// <summary>Taps a control once nothing covers it (a rising toast takes the taps it covers).</summary>
    private static void Tap(SharedServer world, TestGame game, Node control)
    {
        // The frames let covering toasts go first. TapNode returns the node that took the tap, so
        // the check below stops the test at once if another control received it.
        world.Frames(() => game.Uncovered(control), "nothing over " + control.Name);
        Assert.Same(control, game.Platform.Input.TapNode(control));
    }

    /// <summary>
    /// Plates are pooled and a free one keeps its old text, so those not in use are left out to
    /// avoid matching an earlier toast.
    /// </summary>
    private static List<string> Toasts(TestGame game) => [.. game.Client.texts_list.Where(t => t.InUse).Select(t => t.NthText(1)!.Content)];
}
