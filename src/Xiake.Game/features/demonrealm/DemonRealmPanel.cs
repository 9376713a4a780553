using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.DemonRealm;

/// <summary>
/// The demon realm: the rooms on top (the open rooms, or one's own room), the hundred floors
/// below with their counter and the clearance button, and the close button.
/// </summary>
public sealed class DemonRealmPanel
{
    public const int Columns = 6;
    public const float CellSize = 160;

    public DemonRealmPanel(Node overlays, Node templates)
    {
        Panel = Ui.Hidden(Ui.Panel(overlays, "demon_realm", 0, 100, Scene.CanvasWidth, 1850, Ui.Screen));
        Ui.Heading(Panel, "魔界", 20, 80);
        Rooms = new RoomListView(Panel, templates);
        MyRoom = new MyRoomView(Panel);
        Counter = Ui.Label(Panel, "counter", "魔界战斗(未参与)", 40, 720, 700, 60, 36, TextAlignment.Left, Ui.Gold);
        Clearance = Ui.Button(Panel, "tongguan", "通关奖励", 780, 710, 260, 80, 36);
        Container = Grid.Container(Panel, "floors", 24, 800, Scene.CanvasWidth - 48, 900);
        Template = Ui.Place(templates, new Button("floor") { Color = Ui.Cell }, 0, 0, CellSize, CellSize);
        Ui.Label(Template, "name", "", 0, 20, CellSize, 60, 28, TextAlignment.Center);
        Ui.Label(Template, "state", "", 0, 90, CellSize, 50, 26, TextAlignment.Center);
        Close = Ui.Button(Panel, "close", "关闭", 860, 1740, 200, 90, 38);
    }

    public Image Panel { get; }
    public RoomListView Rooms { get; }
    public MyRoomView MyRoom { get; }
    public Text Counter { get; }
    public Button Clearance { get; }
    public ScrollView Container { get; }
    public Button Template { get; }
    public Button Close { get; }
}
