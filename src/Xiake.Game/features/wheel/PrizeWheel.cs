using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Wheel;

/// <summary>The lottery wheel: a first cell at the top-left corner; copies run clockwise around it.</summary>
public sealed class PrizeWheel
{
    public const float Step = 200;

    public PrizeWheel(Node page)
    {
        Container = Ui.Place(page, new Node("wheel"), 40, 100, 0, 0);
        FirstCell = Ui.Place(Container, new Button("cell0") { Color = Ui.Cell }, 0, 0, 190, 190);
        Ui.Label(FirstCell, "name", "", 0, 140, 190, 50, Ui.BodySize, TextAlignment.Center);
        Ui.Place(FirstCell, new Image("frame") { Color = Ui.Paper }, 35, 10, 120, 120);
        Ui.Place(FirstCell, new Image("picture"), 45, 20, 100, 100);
        // The ring's middle: a turning ornament behind the pool's text, and the draw button.
        Spinner = Ui.Place(Container, new Image("spinner") { Sprite = "spinner", Color = Ui.Gold.WithAlpha(0.35f) }, 345, 245, 300, 300);
        Spinner.BlocksHits = false;
        Jackpot = Ui.Label(Container, "jackpot", "奖池:", 200, 560, 590, 90, 44, TextAlignment.Center, Ui.Gold);
        DrawButton = Ui.Button(Container, "draw", "抽奖", 295, 720, 400, 120, 44);
        Highlight = Ui.Place(Container, new Image("highlight") { Sprite = "highlight", Color = Ui.Gold.WithAlpha(0.5f) }, 0, 0, 190, 190);
        Highlight.BlocksHits = false;
    }

    public Node Container { get; }
    public Button FirstCell { get; }

    /// <summary>The eighteen cells in prize order, the first cell among them.</summary>
    public List<Button> Cells { get; } = [];
    public Image Highlight { get; }
    public Image Spinner { get; }
    public Text Jackpot { get; }
    public Button DrawButton { get; }
}
