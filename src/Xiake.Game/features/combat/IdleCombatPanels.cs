using Xiake.Content;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Combat;

/// <summary>The difficulty panel: six buttons, one per difficulty; a tap on the panel itself closes it.</summary>
public sealed class DifficultyPanel
{
    public DifficultyPanel(Node overlays)
    {
        Panel = Ui.FramedSheet(overlays, "difficulty", 140, 400, 800, 760);
        Ui.Heading(Panel, "选择难度");
        var buttons = new List<Button>();
        var column = Lattice.Column(200, 120, 100);
        for (int k = 0; k < FixedTables.nandu.Length; k++)
        {
            var (x, y) = column.At(k);
            buttons.Add(Ui.Button(Panel, "nandu" + k, FixedTables.nandu[k], x, y, 400, 84, 40));
        }
        Buttons = buttons;
    }

    public Button Panel { get; }
    public IReadOnlyList<Button> Buttons { get; }
}

/// <summary>The challenge overview: secret-realm floor, its experience bonus and team-dungeon runs.</summary>
public sealed class ChallengePanel
{
    public ChallengePanel(Node overlays)
    {
        Panel = Ui.FramedSheet(overlays, "challenge", 140, 600, 800, 420);
        Ui.Heading(Panel, "挑战");
        Floor = Ui.Label(Panel, "floor", "秘境层数:", 80, 120, 640, 80, 40);
        Bonus = Ui.Label(Panel, "bonus", "经验加成:", 80, 210, 640, 80, 40);
        TeamRuns = Ui.Label(Panel, "team_runs", "团本次数:", 80, 300, 640, 80, 40);
    }

    public Button Panel { get; }
    public Text Floor { get; }
    public Text Bonus { get; }
    public Text TeamRuns { get; }
}

/// <summary>The battle mode: keep fighting the current monster, or follow the level.</summary>
public sealed class BattleModePanel
{
    public const int KeepMonster = 0, FollowLevel = 1;

    public BattleModePanel(Node overlays)
    {
        Panel = Ui.FramedSheet(overlays, "battle_mode", 140, 640, 800, 380);
        Ui.Heading(Panel, "战斗模式");
        Keep = Ui.Button(Panel, "keep", "固定当前怪物", 150, 120, 500, 90, 40);
        Follow = Ui.Button(Panel, "follow", "随等级挑战", 150, 240, 500, 90, 40);
    }

    public Button Panel { get; }
    public Button Keep { get; }
    public Button Follow { get; }
}
