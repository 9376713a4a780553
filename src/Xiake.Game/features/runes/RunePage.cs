/*
 * Builds the whole rune tab once, in the constructor: the opening button goes on the main layer,
 * the rest on an overlay panel that starts hidden. Rune buttons are added in index order, so a
 * position in Runes is also the rune index that ChatClient binds, sends and looks up in
 * RuneTables. ChatClient shows the panel and recolours the two markers when the tab changes.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Runes;

/// <summary>
/// The character page's rune tab: 25 rune buttons (five elements across, five tiers down), the
/// five bonus sums, the selected rune's bonus and recipe, synthesis and the draw.
/// </summary>
public sealed class RunePage
{
    public static readonly Color Grey = Color.FromBytes(127, 127, 127);

    public RunePage(Node main, Node overlays)
    {
        OpenTab = Ui.Button(main, "rune_tab", "铭文", 680, 870, 300, 80);
        Panel = Ui.Hidden(Ui.Panel(overlays, "runes", 0, 100, Scene.CanvasWidth, 1850, Ui.Screen));
        Frame = Ui.Panel(Panel, "frame", 20, 130, 1040, 1580, Ui.Gold.WithAlpha(0.25f));
        TalentTab = Ui.Button(Panel, "talent_tab", "天赋", 40, 20, 300, 90, 40);
        TalentMarker = Marker(TalentTab);
        RuneTab = Ui.Button(Panel, "rune_tab", "铭文", 360, 20, 300, 90, 40);
        RuneMarker = Marker(RuneTab);
        // The column is the element and the row the tier, as in RuneTables: index 7 is column 2,
        // row 1, at x 60 + 2 * 196 = 452 and y 160 + 196 = 356.
        var grid = new Lattice(60, 160, 196, 196, RuneTables.Elements);
        for (int i = 0; i < RuneTables.Kinds; i++)
        {
            var (x, y) = grid.At(i);
            var rune = Ui.Place(Panel, new Button("rune" + i) { Color = Ui.Cell }, x, y, 180, 180);
            // The order of these children matters: mingwen_tianfu_chushi finds the marker as image
            // 1, the picture as image 2 and the stars as text 0, so a child inserted before them
            // would shift what it writes to.
            Ui.Place(rune, new Image("marker") { Color = Color.White }, 0, 0, 180, 12).BlocksHits = false;
            Ui.Place(rune, new Image("picture"), 40, 10, 100, 100).BlocksHits = false;
            Ui.Label(rune, "stars", "", 0, 110, 180, 34, 26, TextAlignment.Center, Ui.Gold);
            Ui.Label(rune, "count", "", 0, 144, 180, 34, 28, TextAlignment.Center);
            Runes.Add(rune);
        }
        var sums = Lattice.Column(60, 1150, 60);
        for (int e = 0; e < RuneTables.Elements; e++)
        {
            var (x, y) = sums.At(e);
            Sums.Add(Ui.Label(Panel, "sum" + e, RuneTables.Labels[e], x, y, 420, 56, 34));
        }
        Selected = Ui.Label(Panel, "selected", "", 500, 1150, 540, 56, 34, color: Ui.Gold);
        // Three lines, because RuneTables.Recipe gives three ingredients, or none for the first
        // tier; they sit at y 1210, 1270 and 1330.
        for (int k = 0; k < 3; k++) Recipe.Add(Ui.Label(Panel, "recipe" + k, "", 500, 1210 + 60 * k, 540, 56, 32));
        SynthesiseButton = Ui.Button(Panel, "synthesise", "合成", 60, 1480, 300, 110, 40);
        DrawButton = Ui.Button(Panel, "draw", "试炼抽取", 390, 1480, 300, 110, 40);
        Close = Ui.Button(Panel, "close", "关闭", 720, 1480, 300, 110, 40);
    }

    public Button OpenTab { get; }
    public Image Panel { get; }
    public Image Frame { get; }
    public Button TalentTab { get; }
    public Image TalentMarker { get; }
    public Button RuneTab { get; }
    public Image RuneMarker { get; }
    public List<Button> Runes { get; } = [];
    public List<Text> Sums { get; } = [];
    public Text Selected { get; }
    public List<Text> Recipe { get; } = [];
    public Button SynthesiseButton { get; }
    public Button DrawButton { get; }
    public Button Close { get; }

    /// <summary>
    /// The strip covers the bottom 10 units of the tab and lets taps through to it. Both strips
    /// start grey; mingwen_tianfu_chushi then shows one and hides the other through the alpha of
    /// the colour.
    /// </summary>
    private static Image Marker(Button tab)
    {
        var marker = Ui.Place(tab, new Image("marker") { Color = Grey }, 0, tab.Height - 10, tab.Width, 10);
        marker.BlocksHits = false;
        return marker;
    }
}
