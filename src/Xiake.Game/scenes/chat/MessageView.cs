using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>
/// The message view on the main screen: the local and world tabs, the send control and the
/// 15 chat lines, copied from one line template under the chat container.
/// </summary>
public sealed class MessageView
{
    public const int LineCount = 15;
    public const float Top = 1610, Height = 340, TabHeight = 64, LineHeight = 44;
    private const float Width = 1040, TabWidth = 240;

    public MessageView(Node root)
    {
        Panel = Ui.Panel(root, "message", 20, Top, Width, Height, Ui.Paper);
        LocalTab = Tab("local_tab", "战斗", 0);
        WorldTab = Tab("world_tab", "世界", TabWidth);
        SendButton = Ui.Button(Panel, "send", "发送", Width - 200, 4, 190, TabHeight - 8, 32);
        // Fifteen lines do not fit the strip at a readable size; the container scrolls and
        // each redraw brings the newest line (the bottom one) into view.
        Container = Ui.Place(Panel, new ScrollView("chat_container") { ContentHeight = LineCount * LineHeight },
            0, TabHeight, Width, Height - TabHeight);
        Template = Ui.Hidden(Ui.Sheet(Panel, "chat_line", 0, 0, Width, LineHeight, Color.Clear));
        Ui.Label(Template, "text", "", 20, 0, Width - 40, LineHeight, 32, TextAlignment.Left, Ui.Parchment).Wrap = false;
        var lines = new List<Button>(LineCount);
        for (int i = 0; i < LineCount; i++)
        {
            var line = Node.Instantiate(Template, Container);
            line.Name = "chat_line" + i;
            line.Y = i * LineHeight;
            line.SetShown(true);
            lines.Add(line);
        }
        list_liaotian_b = lines;
    }

    public Image Panel { get; }

    /// <summary>The local log's tab; its second image is the selection marker, its first text the label.</summary>
    public Button LocalTab { get; }

    public Button WorldTab { get; }
    public Button SendButton { get; }
    public ScrollView Container { get; }
    public Button Template { get; }

    /// <summary>The 15 lines, top to bottom; the first text of each is the line.</summary>
    public IReadOnlyList<Button> list_liaotian_b { get; }

    public Text LineText(int index) => list_liaotian_b[index].NthText(0)!;

    public void ScrollToNewest() => Container.NormalizedY = 1f;

    // The marker sits behind the label, so a selected tab reads as dark text on a light plate.
    private Button Tab(string name, string label, float x)
    {
        var tab = Ui.Sheet(Panel, name, x, 0, TabWidth, TabHeight, Ui.Ink);
        Ui.Panel(tab, "marker", 4, 4, TabWidth - 8, TabHeight - 8, Color.White);
        Ui.Label(tab, "label", label, 0, 0, TabWidth, TabHeight, 34, TextAlignment.Center);
        return tab;
    }
}
