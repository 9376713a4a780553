/*
 * Lays out the five-rune draw once, in the constructor, and afterwards only hands out its nodes.
 * Each slot is created hidden, with no picture or stars, for the reveal that is given Spinner and
 * Results.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Runes;

/// <summary>The five-rune draw: a turning background and five result slots that the reveal fills one by one.</summary>
public sealed class DrawPanel
{
    public const int Slots = 5;

    public DrawPanel(Node overlays)
    {
        Panel = Ui.FramedSheet(overlays, "rune_draw", 90, 500, 900, 900);
        Ui.Heading(Panel, "试炼抽取");
        Spinner = Ui.Place(Panel, new Image("spinner") { Sprite = "spinner", Color = Ui.Gold.WithAlpha(0.35f) }, 200, 150, 500, 500);
        // The spinner is decoration, so it must not take the taps.
        Spinner.BlocksHits = false;
        var row = Lattice.Row(45, 300, 165);
        for (int i = 0; i < Slots; i++)
        {
            // Slots are 150 wide and 165 apart: slot 4 starts at 45 + 4 * 165 = 705 and ends at
            // 855, inside the 900 wide panel.
            var (x, y) = row.At(i);
            var slot = Ui.Hidden(Ui.Place(Panel, new Button("slot" + i) { Color = Ui.Cell }, x, y, 150, 200));
            Ui.Place(slot, new Image("frame") { Color = Ui.Paper }, 15, 10, 120, 120).BlocksHits = false;
            Ui.Place(slot, new Image("picture"), 25, 20, 100, 100).BlocksHits = false;
            Ui.Label(slot, "stars", "", 0, 140, 150, 50, 26, TextAlignment.Center, Ui.Gold);
            Results.Add(slot);
        }
        Close = Ui.Button(Panel, "close", "关闭", 330, 760, 240, 100, 40);
    }

    public Button Panel { get; }
    public Image Spinner { get; }
    public List<Button> Results { get; } = [];
    public Button Close { get; }
}
