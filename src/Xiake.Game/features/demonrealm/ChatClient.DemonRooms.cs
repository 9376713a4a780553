using System.Globalization;
using Xiake.Game.Features.DemonRealm;
using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The demon realm's rooms: the open rooms, or one's own with its king and members.
public sealed partial class ChatClient
{
    public const string KingLevelRefused = "boss等级必须大于0";

    public List<Button> list_button_room = [];

    private void RegisterDemonRooms()
    {
        On(RoomList.Key, RoomList.Parse, OnRoomList);
        On(MyRoom.Key, MyRoom.Parse, OnMyRoom);
        On(KingLevelSet.Key, KingLevelSet.Parse, m =>
        {
            view.DemonRealm.MyRoom.KingLevel.Content = "魔王等级 Lv" + m.Level;
            text_dis_f("设置成功");
        });
    }

    private void BindDemonRooms()
    {
        var room = view.DemonRealm.MyRoom;
        Bind(view.DemonRealm.Rooms.Create, () => Send(CreateRoom.Key, CreateRoom.Args()));
        Bind(room.Leave, () => Send(LeaveRoom.Key, LeaveRoom.Args()));
        Bind(room.Fight, () => Send(RoomFight.Key, RoomFight.Args()));
        Bind(room.SetLevel, send_mjlevel);
    }

    /// <summary>Sends the typed king level as the number it is; anything but a whole number above 0 is refused here.</summary>
    public void send_mjlevel()
    {
        if (ParseKingLevel(view.DemonRealm.MyRoom.LevelInput.Text) is not { } level)
        {
            text_dis_f(KingLevelRefused);
            return;
        }
        Send(SetKingLevel.Key, SetKingLevel.Args(level));
    }

    /// <summary>Digits only (no sign, no spaces), above 0 and inside 32 bits.</summary>
    public static int? ParseKingLevel(string typed) =>
        int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level > 0 ? level : null;

    /// <summary>The list is built anew, one button per room.</summary>
    private void OnRoomList(RoomList.Message list)
    {
        var rooms = view.DemonRealm.Rooms;
        rooms.View.SetShown(true);
        view.DemonRealm.MyRoom.View.SetShown(false);
        rooms.List.DestroyChildren();
        list_button_room.Clear();
        foreach (var room in list.Rooms)
        {
            var button = Node.Instantiate(rooms.Template, rooms.List);
            Scenes.Grid.Place(button, list_button_room.Count, 3, RoomListView.ButtonWidth, RoomListView.ButtonHeight, 16);
            button.Label!.Content = room.Owner + "的房间";
            Bind(button, () => Send(JoinRoom.Key, JoinRoom.Args(room.Room)));
            list_button_room.Add(button);
        }
    }

    /// <summary>At most three members are shown.</summary>
    private void OnMyRoom(MyRoom.Message mine)
    {
        var room = view.DemonRealm.MyRoom;
        view.DemonRealm.Rooms.View.SetShown(false);
        room.View.SetShown(true);
        room.KingLevel.Content = "魔王等级 Lv" + mine.KingLevel;
        for (int j = 1; j < MyRoomView.Slots; j++) room.Members[j].SetShown(false);
        for (int j = 0; j < MyRoomView.Slots && j < mine.Members.Count; j++)
        {
            room.Members[j].SetShown(true);
            MyRoomView.NameOf(room.Members[j]).Content = mine.Members[j];
        }
    }
}
