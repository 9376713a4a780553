/*
 * Holds the group battle's part of the view: two buttons on the teams panel, the line-up and grid
 * panels, and a result dialog for each. BuildGroupBattle fills the properties, which are null
 * until it has run; the client's message handlers then write into these panels and show them in
 * place of the teams panel.
 */
using Xiake.Game.Features.GroupBattle;
using Xiake.Game.Features.Teams;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public LineUpPanel LineUp { get; private set; } = null!;
    public GridPanel BattleGrid { get; private set; } = null!;

    /// <summary>The battle-result panel of the line-up view ("bat_js_ss", "bat_js_sb").</summary>
    public Dialog LineUpResult { get; private set; } = null!;

    /// <summary>The real-time result panel of the grid view ("ss_js").</summary>
    public Dialog GridResult { get; private set; } = null!;

    /// <summary>On the panel of teams: start the line-up battle, open the grid.</summary>
    public Button FightButton { get; private set; } = null!;
    public Button GridButton { get; private set; } = null!;

    public Button LineUpClose { get; private set; } = null!;
    public Button GridClose { get; private set; } = null!;

    /// <summary>
    /// Needs Teams.Panel and the Layers nodes to exist already. Each battle panel is made before
    /// its close button, which takes it as parent.
    /// </summary>
    internal void BuildGroupBattle()
    {
        // The two share a row: the first spans x 60 to 480, the second 520 to 940.
        FightButton = Ui.Button(Teams.Panel, "fight", "组队战斗", 60, TeamsPanel.FightRowY, 420, 110, 40);
        GridButton = Ui.Button(Teams.Panel, "grid", "网格战斗", 520, TeamsPanel.FightRowY, 420, 110, 40);
        LineUp = new LineUpPanel(Layers.Overlays);
        BattleGrid = new GridPanel(Layers.Overlays, Layers.Templates);
        LineUpClose = Ui.Button(LineUp.Panel, "close", "关闭", 860, 1740, 200, 90, 38);
        GridClose = Ui.Button(BattleGrid.Panel, "close", "关闭", 860, 1740, 200, 90, 38);
        LineUpResult = new Dialog(Layers.Dialogs, "lineup_result", 700, 600, "ok", "确定");
        GridResult = new Dialog(Layers.Dialogs, "grid_result", 700, 600, "ok", "确定");
    }
}
