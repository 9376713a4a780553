/*
 * Builds the hidden system panel with one tab and one hidden page per entry of PageNames, then
 * fills certain pages by fixed index. Tab, page and name share that index, and ChatClient's page
 * switch relies on the same numbers, so reordering the names means changing both places. The row
 * and skill templates go under the templates node, from which ChatClient copies them into the
 * Ranking and Skills containers.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>The system menu: twelve tabs over twelve pages, in page order 0 to 11.</summary>
public sealed class SystemMenu
{
    public static readonly string[] PageNames =
        ["设置", "邮件", "签到", "交易", "排行", "竞技场", "拍卖", "福利", "联盟", "转生", "奖池", "我的城"];

    private const float PageTop = 330;

    public SystemMenu(Node overlays, Node templates)
    {
        Panel = Ui.Hidden(Ui.Panel(overlays, "system_menu", 0, 100, Scene.CanvasWidth, 1850, Ui.Screen));
        Close = Ui.Button(Panel, "close", "关闭", 860, 1740, 200, 90, 38);
        for (int i = 0; i < PageNames.Length; i++)
        {
            // Six tabs fill a row: tab 7 has column 7 % 6 = 1 and row 7 / 6 = 1, so it sits at x
            // 195, y 170. The second row ends at y 300, above PageTop.
            Tabs.Add(Ui.Button(Panel, "tab" + i, PageNames[i], 20 + i % 6 * 175, 20 + i / 6 * 150, 165, 130, 36));
            var page = Ui.Hidden(Ui.Panel(Panel, "page" + i, 0, PageTop, Scene.CanvasWidth, 1400, Color.Clear));
            Ui.Heading(page, PageNames[i], 0, 80);
            xitong_i_sz.Add(page);
        }
        Settings = new SettingsPage(xitong_i_sz[0]);
        Ranking = Grid.Container(xitong_i_sz[4], "ranking", 40, 100, 1000, 1260);
        RankingRowTemplate = Ui.Place(templates, new Button("row") { Color = Ui.Cell }, 0, 0, 1000, 76);
        Ui.Label(RankingRowTemplate, "text", "", 20, 0, 960, 76, 34);
        ArenaPoints = Ui.Label(xitong_i_sz[5], "points", "竞技场积分:0", 80, 140, 920, 80, 40);
        ArenaStamina = Ui.Label(xitong_i_sz[5], "stamina", "玩家体力:0", 80, 240, 920, 80, 40);
        AdsFirst = Ui.Label(xitong_i_sz[7], "first", "0", 80, 140, 920, 80, 40);
        AdsSecond = Ui.Label(xitong_i_sz[7], "second", "30000", 80, 240, 920, 80, 40);
        Skills = Grid.Container(xitong_i_sz[9], "skills", 0, 100, Scene.CanvasWidth, 1260);
        // ChatClient copies this template for the backpack's pet skills too, so a change here
        // shows in both lists.
        SkillTemplate = Ui.Place(templates, new Button("skill") { Color = Ui.Cell }, 0, 0, 250, 200);
        Ui.Label(SkillTemplate, "name", "", 0, 150, 250, 50, 28, TextAlignment.Center);
        // The frame is added before the picture because ShowSkill sets the sprite by position,
        // with NthImage(2).
        Ui.Place(SkillTemplate, new Image("frame") { Color = Ui.Paper }, 65, 10, 120, 120);
        Ui.Place(SkillTemplate, new Image("picture"), 75, 20, 100, 100);
        Wheel = new PrizeWheel(xitong_i_sz[10], templates);
        Ui.Label(xitong_i_sz[11], "crop_label", "作物:", 60, 120, 200, 90, 38);
        Crop = Ui.Place(xitong_i_sz[11], new Dropdown("crop") { OptionHeight = 80 }, 260, 120, 400, 90);
        Ui.Label(xitong_i_sz[11], "duration_label", "时长:", 60, 240, 200, 90, 38);
        Duration = Ui.Place(xitong_i_sz[11], new Dropdown("duration") { OptionHeight = 80 }, 260, 240, 400, 90);
    }

    public Image Panel { get; }
    public Button Close { get; }
    public List<Button> Tabs { get; } = [];
    public List<Image> xitong_i_sz { get; } = [];
    public SettingsPage Settings { get; }
    public ScrollView Ranking { get; }
    public Button RankingRowTemplate { get; }
    public Text ArenaPoints { get; }
    public Text ArenaStamina { get; }
    public Text AdsFirst { get; }
    public Text AdsSecond { get; }
    public ScrollView Skills { get; }
    public Button SkillTemplate { get; }
    public PrizeWheel Wheel { get; }
    public Dropdown Crop { get; }
    public Dropdown Duration { get; }
}
