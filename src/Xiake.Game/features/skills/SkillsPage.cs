using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Skills;

/// <summary>
/// The rebirth-and-skill page: the rebirth count, the points left, the twelve skill buttons, the
/// reset and the talent; and the template of a skill button (pets use it too).
/// </summary>
public sealed class SkillsPage
{
    public const int Buttons = 12;

    public SkillsPage(Node page, Node templates)
    {
        RebirthCount = Ui.Label(page, "zhuansheng_cs", "当前转生次数:0", 40, 170, 500, 70, 38);
        PointsLeft = Ui.Label(page, "jinengdian", "剩余技能点:0", 560, 170, 480, 70, 38, TextAlignment.Right);
        Container = Grid.Container(page, "skills", 0, 250, Scene.CanvasWidth, 660);
        ResetButton = Ui.Button(page, "chongzhi_jineng", "重置技能", 90, 950, 420, 110, 40);
        TalentButton = Ui.Button(page, "tianfu", "天赋", 570, 950, 420, 110, 40);
        Template = Ui.Place(templates, new Button("skill") { Color = Ui.Cell }, 0, 0, 250, 200);
        Ui.Label(Template, "name", "", 0, 150, 250, 50, 28, TextAlignment.Center);
        Ui.Place(Template, new Image("frame") { Color = Ui.Paper }, 65, 10, 120, 120);
        Ui.Place(Template, new Image("picture"), 75, 20, 100, 100);
    }

    public Text RebirthCount { get; }
    public Text PointsLeft { get; }
    public ScrollView Container { get; }
    public Button ResetButton { get; }
    public Button TalentButton { get; }
    public Button Template { get; }
}
