using Xiake.Game.Features.Backpack;
using Xiake.Game.Features.Equipment;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Market;

/// <summary>
/// One listing: a piece with its values, or an item stack with its description and a quantity to
/// buy; its price, the purchase count-down and the buy-or-withdraw button. It carries no equipment action, so a
/// piece of another player can never be equipped, sold or locked from here.
/// </summary>
public sealed class ListingDetailPanel
{
    public ListingDetailPanel(Node dialogs)
    {
        Panel = Ui.Hidden(Ui.FramedSheet(dialogs, "listing_detail", 40, 360, 1000, 1000));
        Icon = new Button("icon") { Color = Ui.Cell };
        Ui.Place(Panel, Icon, 40, 40, 180, 180);
        PieceCell.AddParts(Icon, 180, 180);
        Title = Ui.Label(Panel, "title", "", 250, 40, 710, 70, 44, TextAlignment.Left, Ui.Gold);
        Price = Ui.Label(Panel, "price", "", 250, 120, 710, 60, 38, TextAlignment.Left);
        Countdown = Ui.Label(Panel, "countdown", "", 250, 180, 710, 60, 34, TextAlignment.Left, Ui.Dim);
        for (int i = 0; i < PieceTexts.Rows; i++)
            Rows.Add(Ui.Label(Panel, "row" + i, "", 40, 260 + 66 * i, 920, 60, 36, TextAlignment.Left));
        Description = Ui.Label(Panel, "description", "", 40, 260, 920, 340, 36, TextAlignment.TopLeft);
        QuantityLabel = Ui.Label(Panel, "quantity_label", "数量:", 40, 640, 140, 90, 36, TextAlignment.Left, Ui.Dim);
        Quantity = Ui.Place(Panel, new InputField("quantity") { Placeholder = "1", CharacterLimit = 10 }, 180, 640, 300, 90);
        Act = Ui.Button(Panel, "act", "购买", 560, 640, 400, 100, 40);
        Ui.Label(Panel, "hint", "点击空白处关闭", 0, 900, 1000, 60, 30, TextAlignment.Center, Ui.Dim);
    }

    public Button Panel { get; }
    public Button Icon { get; }
    public Text Title { get; }
    public Text Price { get; }
    public Text Countdown { get; }
    public List<Text> Rows { get; } = [];
    public Text Description { get; }
    public Text QuantityLabel { get; }
    public InputField Quantity { get; }
    public Button Act { get; }

    /// <summary>A piece shows its rows; a stack its description and quantity input instead.</summary>
    public void ShowKind(bool piece)
    {
        Description.SetShown(!piece);
        QuantityLabel.SetShown(!piece);
        Quantity.SetShown(!piece);
        Countdown.SetShown(piece);
        foreach (var row in Rows) row.SetShown(piece);
    }
}
