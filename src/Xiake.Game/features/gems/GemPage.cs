using Xiake.Content;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Gems;

/// <summary>
/// The gem page: per special value a need text, a current text, an inlay button and a "+" that
/// opens the synthesis panel; the help text; the super synthesis button.
/// </summary>
public sealed class GemPage
{
    public GemPage(Node overlays)
    {
        Panel = Ui.Hidden(Ui.Panel(overlays, "gem_page", 0, 100, Scene.CanvasWidth, 1850, Ui.Screen));
        Ui.Heading(Panel, "宝石");
        Close = Ui.Button(Panel, "close", "关闭", 860, 20, 200, 90, 38);
        var rows = Lattice.Column(0, 140, 170);
        for (int i = 0; i < Xiake.Content.Gems.Count; i++)
        {
            var (_, y) = rows.At(i);
            var row = Ui.Panel(Panel, "gem" + i, 20, y, 1040, 150, Ui.Paper);
            Ui.Label(row, "name", Xiake.Content.Gems.Names[i], 20, 0, 140, 150, 40, TextAlignment.Center, Ui.Gold);
            Plus.Add(Ui.Hidden(Ui.Button(row, "plus", "+", 170, 40, 70, 70, 44)));
            Needs.Add(Ui.Label(row, "need", "", 260, 10, 520, 65, 34));
            Currents.Add(Ui.Label(row, "current", "", 260, 75, 520, 65, 34, color: Ui.Dim));
            Inlay.Add(Ui.Button(row, "inlay", "镶嵌", 820, 25, 200, 100, 38));
        }
        // The class's third gem: crit; hit and dodge are shown by the page drawer.
        Plus[0].SetShown(true);
        Help = Ui.Label(Panel, "help", "", 40, 1000, 1000, 200, 34, TextAlignment.TopLeft);
        SuperOpen = Ui.Button(Panel, "super", "超级合成", 340, 1260, 400, 110, 40);
    }

    public Image Panel { get; }
    public Button Close { get; }
    public List<Button> Plus { get; } = [];
    public List<Text> Needs { get; } = [];
    public List<Text> Currents { get; } = [];
    public List<Button> Inlay { get; } = [];
    public Text Help { get; }
    public Button SuperOpen { get; }
}
