/*
 * Lays out the farm sheet in its constructor and exposes the widgets, without any behaviour of its
 * own. The drop-downs start without options and the buttons without handlers; ChatClient fills and
 * binds them. PlotPictures is kept in plot order, because ShowPlots draws the crop on the first
 * entries and grass on the others.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Farm;

/// <summary>The farm: the crop and the duration to plant for, six plots, the maturity count-down and the harvest.</summary>
public sealed class FarmPanel
{
    public const int Plots = 6;

    public FarmPanel(Node overlays)
    {
        Panel = Ui.FramedSheet(overlays, "farm", 40, 260, 1000, 1500);
        Ui.Heading(Panel, "农场");
        Ui.Label(Panel, "crop_label", "作物:", 60, 120, 200, 90, 38);
        Crop = Ui.Place(Panel, new Dropdown("crop") { OptionHeight = 80 }, 260, 120, 400, 90);
        Ui.Label(Panel, "duration_label", "时长:", 60, 240, 200, 90, 38);
        Duration = Ui.Place(Panel, new Dropdown("duration") { OptionHeight = 80 }, 260, 240, 400, 90);
        PlantButton = Ui.Button(Panel, "plant", "种植", 700, 120, 240, 90, 38);
        HarvestButton = Ui.Button(Panel, "harvest", "收获", 700, 240, 240, 90, 38);
        Maturity = Ui.Label(Panel, "maturity", "", 60, 370, 880, 70, 38, TextAlignment.Center, Ui.Gold);
        // The steps of 290 across and 300 down leave gaps of 30 and 40 between the 260 wide
        // frames.
        var grid = new Lattice(80, 470, 290, 300, 3);
        for (int i = 0; i < Plots; i++)
        {
            var (x, y) = grid.At(i);
            Ui.Panel(Panel, "plot_frame" + i, x, y, 260, 260, Ui.Cell);
            // The picture is a child of the panel, not of its frame, so it repeats the frame's x
            // and y; the inset of 10 leaves a border on each side (10 + 240 + 10 = 260).
            PlotPictures.Add(Ui.Place(Panel, new Image("plot" + i) { Sprite = "caodi" }, x + 10, y + 10, 240, 240));
        }
        Close = Ui.Button(Panel, "close", "关闭", 380, 1370, 240, 90, 38);
    }

    public Button Panel { get; }
    public Dropdown Crop { get; }
    public Dropdown Duration { get; }
    public Button PlantButton { get; }
    public Button HarvestButton { get; }
    public Text Maturity { get; }
    public List<Image> PlotPictures { get; } = [];
    public Button Close { get; }
}
