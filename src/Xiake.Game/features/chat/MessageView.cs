using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Chat;

/// <summary>
/// The message view on the main screen: the local and world tabs, the send control, the chat
/// container and the template of its 15 lines (the shell makes the lines when the scene starts).
/// </summary>
public sealed class MessageView
{
    public const int LineCount = 15;
    public const float Top = 1610, Height = 340, TabHeight = 64, LineHeight = 44;
    private const float Width = 1040, TabWidth = 240;

    // The local lines are written in dark grey, the world's in light colours: each page gets
    // the ground its mark-up reads on.
    public static readonly Color LocalGround = Color.FromBytes(200, 190, 170);
    public static readonly Color WorldGround = Color.FromBytes(24, 20, 17);

    public MessageView(Node main, Node templates)
    {
        Panel = Ui.Panel(main, "message", 20, Top, Width, Height, Ui.Paper);
        LocalTab = Tab("local_tab", "战斗", 0);
        WorldTab = Tab("world_tab", "世界", TabWidth);
        SendButton = Ui.Button(Panel, "send", "发送", Width - 200, 4, 190, TabHeight - 8, 32);
        Ground = Ui.Panel(Panel, "ground", 0, TabHeight, Width, Height - TabHeight, LocalGround);
        // Fifteen lines do not fit the strip at a readable size; the container scrolls and
        // each redraw brings the newest line (the bottom one) into view.
        Container = Ui.Place(Panel, new ScrollView("chat_container") { ContentHeight = LineCount * LineHeight },
            0, TabHeight, Width, Height - TabHeight);
        Template = Ui.Place(templates, new Button("chat_line") { Color = Color.Clear }, 0, 0, Width, LineHeight);
        Ui.Label(Template, "text", "", 20, 0, Width - 40, LineHeight, 32, TextAlignment.Left, Ui.Parchment).Wrap = false;
    }

    public Image Panel { get; }

    /// <summary>Where the line at <paramref name="index"/> (0 at the top) sits in the container.</summary>
    public static float LineY(int index) => index * LineHeight;

    /// <summary>The local log's tab; its second image is the selection marker, its first text the label.</summary>
    public Button LocalTab { get; }

    public Button WorldTab { get; }
    public Button SendButton { get; }
    /// <summary>The ground behind the lines.</summary>
    public Image Ground { get; }

    public ScrollView Container { get; }
    public Button Template { get; }

    public void ScrollToNewest() => Container.NormalizedY = 1f;

    public void ShowGroundOf(int page) => Ground.Color = page == 1 ? WorldGround : LocalGround;

    // The marker sits behind the label, so a selected tab reads as dark text on a light plate.
    private Button Tab(string name, string label, float x)
    {
        var tab = Ui.Sheet(Panel, name, x, 0, TabWidth, TabHeight, Ui.Ink);
        Ui.Panel(tab, "marker", 4, 4, TabWidth - 8, TabHeight - 8, Color.White);
        Ui.Label(tab, "label", label, 0, 0, TabWidth, TabHeight, 34, TextAlignment.Center);
        return tab;
    }
}
