/*
 * Lays out the open rooms, shown from the start, unlike one's own room in the same rectangle. Each
 * room list reply empties List and refills it with copies of Template, so nothing placed in List
 * by hand survives.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.DemonRealm;

/// <summary>The open rooms, one button each ("X的房间"), and the create-room button.</summary>
public sealed class RoomListView
{
    public const float ButtonWidth = 320, ButtonHeight = 90;

    public RoomListView(Node panel, Node templates)
    {
        View = Ui.Panel(panel, "rooms", 0, 110, Scene.CanvasWidth, 580, Ui.Paper);
        Ui.Label(View, "title", "房间列表", 40, 10, 400, 60, 38, TextAlignment.Left, Ui.Gold);
        Create = Ui.Button(View, "create", "创建房间", 760, 10, 280, 80, 36);
        List = Grid.Container(View, "list", 24, 110, Scene.CanvasWidth - 48, 450);
        // Kept under the templates node, outside List, so clearing the list leaves it intact;
        // OnRoomList writes the owner's name into each copy's label.
        Template = Ui.Place(templates, new Button("room") { Color = Ui.Cell }, 0, 0, ButtonWidth, ButtonHeight);
        Ui.Label(Template, "label", "", 0, 0, ButtonWidth, ButtonHeight, 32, TextAlignment.Center);
    }

    public Image View { get; }
    public Button Create { get; }
    public ScrollView List { get; }
    public Button Template { get; }
}
