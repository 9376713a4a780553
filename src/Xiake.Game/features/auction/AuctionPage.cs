/*
 * Lays out the auction page on the node it is given and exposes the parts that change. The
 * constructor makes one row per lot and appends to three lists in step, so index i in each list
 * belongs to lot i. Texts start empty or with a starting value; the client fills them from server
 * replies and reads the inputs when a button is pressed.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Auction;

/// <summary>The auction page: six lot lines with a pre-order each, the running lot, its top bid, the count-down and the bid.</summary>
public sealed class AuctionPage
{
    public const int Lots = 6;

    public AuctionPage(Node page)
    {
        for (int i = 0; i < Lots; i++)
        {
            // Rows are 110 high on a step of 120, leaving a gap of 10; the last, i = 5, starts at
            // 710 and ends at 820, above the running lot at 860.
            float y = 110 + 120 * i;
            var row = Ui.Panel(page, "lot" + i, 40, y, 1000, 110, Ui.Cell);
            LotLines.Add(Ui.Label(row, "text", "", 20, 0, 500, 110, 34, TextAlignment.Left));
            // Ten characters are enough for the largest int, 2147483647, but also admit larger
            // numbers.
            PreOrderInputs.Add(Ui.Place(row, new InputField("amount") { Placeholder = "0", CharacterLimit = 10 }, 530, 15, 250, 80));
            PreOrderButtons.Add(Ui.Button(row, "yugou", "预购", 800, 15, 180, 80, 34));
        }
        CurrentLot = Ui.Label(page, "current", "", 40, 860, 1000, 70, 40, TextAlignment.Left, Ui.Gold);
        Ui.Label(page, "bidder_label", "最高出价者:", 40, 940, 240, 70, 36, TextAlignment.Left, Ui.Dim);
        TopBidder = Ui.Label(page, "bidder", "", 280, 940, 400, 70, 36, TextAlignment.Left);
        Ui.Label(page, "price_label", "最高价:", 40, 1020, 240, 70, 36, TextAlignment.Left, Ui.Dim);
        TopPrice = Ui.Label(page, "price", "0", 280, 1020, 400, 70, 36, TextAlignment.Left);
        Ui.Label(page, "countdown_label", "倒计时:", 40, 1100, 240, 70, 36, TextAlignment.Left, Ui.Dim);
        Countdown = Ui.Label(page, "countdown", "300", 280, 1100, 400, 70, 36, TextAlignment.Left);
        BidInput = Ui.Place(page, new InputField("bid") { Placeholder = "0", CharacterLimit = 10 }, 40, 1200, 500, 90);
        Bid = Ui.Button(page, "chujia", "出价", 580, 1200, 300, 90, 38);
    }

    public List<Text> LotLines { get; } = [];
    public List<InputField> PreOrderInputs { get; } = [];
    public List<Button> PreOrderButtons { get; } = [];
    public Text CurrentLot { get; }
    public Text TopBidder { get; }
    public Text TopPrice { get; }
    public Text Countdown { get; }
    public InputField BidInput { get; }
    public Button Bid { get; }
}
