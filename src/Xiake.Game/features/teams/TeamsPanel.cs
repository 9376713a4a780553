using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Teams;

/// <summary>
/// The panel of teams: a title, the two tabs (the current view and the other one), three rows
/// and the action button; below them room for the group battle's buttons (<see cref="FightRowY"/>)
/// and the close button.
/// </summary>
public sealed class TeamsPanel
{
    public const float Width = 1000, Height = 1400, FightRowY = 1060;

    public TeamsPanel(Node overlays)
    {
        Panel = Ui.FramedSheet(overlays, "teams", 40, 280, Width, Height);
        Title = Ui.Label(Panel, "title", "队伍详情", 0, 30, Width, 70, 44, TextAlignment.Center, Ui.Gold);
        CurrentTab = Ui.Button(Panel, "tab_current", "我的队伍", 60, 130, 420, 100, 40);
        OtherTab = Ui.Button(Panel, "tab_other", "附近队伍", 520, 130, 420, 100, 40);
        for (int r = 0; r < 3; r++) Rows.Add(new TeamRow(Panel, r, 280 + r * 200));
        Action = Ui.Button(Panel, "action", "创建队伍", 300, 900, 400, 110, 40);
        Close = Ui.Button(Panel, "close", "关闭", 350, 1230, 300, 110, 40);
    }

    public Button Panel { get; }
    public Text Title { get; }
    public Button CurrentTab { get; }
    public Button OtherTab { get; }
    public List<TeamRow> Rows { get; } = [];
    public Button Action { get; }
    public Button Close { get; }
}

/// <summary>One row: its frame, whose text and button hide with it, and the input field.</summary>
public sealed class TeamRow
{
    public TeamRow(Node panel, int index, float y)
    {
        Frame = Ui.Panel(panel, "row" + index, 60, y, TeamsPanel.Width - 120, 170, Ui.Cell);
        Text = Ui.Label(Frame, "text", "", 10, 0, 500, 170, 40);
        Button = Ui.Button(Frame, "button", "加入", 560, 35, 260, 100, 40);
        Input = Ui.Hidden(Ui.Place(Frame, new InputField("input") { Placeholder = "留言", CharacterLimit = 20 }, 10, 110, 500, 60));
    }

    public Image Frame { get; }
    public Text Text { get; }
    public Button Button { get; }
    public InputField Input { get; }
}
