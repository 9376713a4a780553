/*
 * Lays out one's own room, hidden until OnMyRoom shows it and hides the room list, which fills the
 * same rectangle. That handler also writes the king level and the member names. BindDemonRooms
 * ties the three buttons to their commands.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.DemonRealm;

/// <summary>One's own room: the demon king's level and its input, three member slots, leave and fight.</summary>
public sealed class MyRoomView
{
    public const int Slots = 3;

    public MyRoomView(Node panel)
    {
        View = Ui.Hidden(Ui.Panel(panel, "my_room", 0, 110, Scene.CanvasWidth, 580, Ui.Paper));
        KingLevel = Ui.Label(View, "king_level", "魔王等级 Lv1", 40, 10, 600, 70, 40, TextAlignment.Left, Ui.Gold);
        // Each slot is 320 wide on a step of 340, so they start at x 40, 380 and 720; a member's
        // index in the reply picks the slot.
        for (int j = 0; j < Slots; j++)
        {
            var slot = Ui.Panel(View, "slot" + (j + 1), 40 + j * 340, 100, 320, 220, Ui.Cell);
            Ui.Label(slot, "name", "", 0, 140, 320, 70, 34, TextAlignment.Center);
            Members.Add(slot);
        }
        // Four characters keep the level at 9999 or below; send_mjlevel still refuses 0 and
        // non-digits.
        LevelInput = Ui.Place(View, new InputField("level_input") { Placeholder = "魔王等级", CharacterLimit = 4 }, 40, 360, 360, 90);
        SetLevel = Ui.Button(View, "set_level", "设置等级", 420, 360, 260, 90, 36);
        Leave = Ui.Button(View, "leave", "退出房间", 40, 470, 300, 90, 36);
        Fight = Ui.Button(View, "fight", "开始战斗", 740, 470, 300, 90, 36);
    }

    public Image View { get; }
    public Text KingLevel { get; }
    public List<Image> Members { get; } = [];
    public InputField LevelInput { get; }
    public Button SetLevel { get; }
    public Button Leave { get; }
    public Button Fight { get; }

    /// <summary>
    /// Relies on the name label being the slot's first text.
    /// </summary>
    public static Text NameOf(Image slot) => slot.NthText(0)!;
}
