using Xiake.Game.Features.Backpack;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Items;

/// <summary>
/// The item detail panel of one of the player's own stacks: its icon, price and description, the
/// market's list button with its price and quantity inputs, and the sell button with its quantity.
/// It has no buy button: a listing is bought from the market's own listing detail. A tap beside
/// the buttons closes it.
/// </summary>
public sealed class ItemDetailPanel
{
    private const float Width = 900, Height = 1000;

    public ItemDetailPanel(Node dialogs)
    {
        Panel = Ui.FramedSheet(dialogs, "wupin_xiangqing", 90, 420, Width, Height);
        Icon = Ui.Place(Panel, new Button("icon") { Color = Ui.Cell }, 60, 60, 200, 200);
        PieceCell.AddParts(Icon, 200, 200);
        Ui.Label(Panel, "price_label", "价格:", 300, 80, 140, 60, 36, color: Ui.Dim);
        Price = Ui.Label(Panel, "price", "", 440, 80, 400, 60, 36, color: Ui.Gold);
        Description = Ui.Label(Panel, "description", "", 60, 300, Width - 120, 250, 36, TextAlignment.TopLeft);

        // One row per action, its inputs before its button; the two counts share a column.
        PriceInput = Input("price_input", "单价", 60, 600);
        QuantityInput = Input("quantity_input", "上架数量", 330, 600);
        ListButton = Ui.Button(Panel, "list", "上架", 600, 590, 240, 110, 40);
        SellQuantityInput = Input("sell_quantity_input", "出售数量", 330, 770);
        SellButton = Ui.Button(Panel, "sell", "出售", 600, 760, 240, 110, 40);
    }

    public Button Panel { get; }
    public Button Icon { get; }
    public PieceCell IconParts => PieceCell.Of(Icon);
    public Text Price { get; }
    public Text Description { get; }
    public InputField PriceInput { get; }
    public InputField QuantityInput { get; }
    public InputField SellQuantityInput { get; }
    public Button ListButton { get; }
    public Button SellButton { get; }

    /// <summary>
    /// With nine characters the largest whole number is 999999999, which still fits an int (at most
    /// 2147483647); a tenth digit could overflow it.
    /// </summary>
    private InputField Input(string name, string placeholder, float x, float y) =>
        Ui.Place(Panel, new InputField(name) { Placeholder = placeholder, CharacterLimit = 9 }, x, y, 240, 90);
}
