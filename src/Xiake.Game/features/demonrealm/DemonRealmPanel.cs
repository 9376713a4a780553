using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.DemonRealm;

/// <summary>The demon realm's hundred floors; the panel hides itself when tapped outside a floor.</summary>
public sealed class DemonRealmPanel
{
    public const int Columns = 6;
    public const float CellSize = 160;

    public DemonRealmPanel(Node overlays, Node templates)
    {
        Panel = Ui.Hidden(Ui.Sheet(overlays, "demon_realm", 0, 100, Scene.CanvasWidth, 1850, Ui.Screen));
        Ui.Heading(Panel, "魔界", 20, 80);
        Container = Grid.Container(Panel, "floors", 0, 120, Scene.CanvasWidth, 1720);
        Template = Ui.Place(templates, new Button("floor") { Color = Ui.Cell }, 0, 0, CellSize, CellSize);
        Ui.Label(Template, "text", "", 0, 0, CellSize, CellSize, 36, TextAlignment.Center);
    }

    public Button Panel { get; }
    public ScrollView Container { get; }
    public Button Template { get; }
}
