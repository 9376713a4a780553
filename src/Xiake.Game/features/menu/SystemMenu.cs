using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Menu;

/// <summary>
/// The system menu: twelve tabs over twelve pages, in page order 0 to 11. Each page starts with
/// its heading only; the feature that owns a page fills it and says what opening it does.
/// </summary>
public sealed class SystemMenu
{
    public const int Settings = 0, Mail = 1, SignIn = 2, Market = 3, Ranking = 4, Arena = 5,
        Auction = 6, Welfare = 7, Alliance = 8, Rebirth = 9, Wheel = 10, City = 11;

    public static readonly string[] PageNames =
        ["设置", "邮件", "签到", "交易", "排行", "竞技场", "拍卖", "福利", "联盟", "转生", "奖池", "我的城"];

    private const float PageTop = 330;

    public SystemMenu(Node overlays)
    {
        Panel = Ui.Hidden(Ui.Panel(overlays, "system_menu", 0, 100, Scene.CanvasWidth, 1850, Ui.Screen));
        Close = Ui.Button(Panel, "close", "关闭", 860, 1740, 200, 90, 38);
        var tabs = new Lattice(20, 20, 175, 150, 6);
        for (int i = 0; i < PageNames.Length; i++)
        {
            var (x, y) = tabs.At(i);
            Tabs.Add(Ui.Button(Panel, "tab" + i, PageNames[i], x, y, 165, 130, 36));
            var page = Ui.Hidden(Ui.Panel(Panel, "page" + i, 0, PageTop, Scene.CanvasWidth, 1400, Color.Clear));
            Ui.Heading(page, PageNames[i], 0, 80);
            xitong_i_sz.Add(page);
        }
    }

    public Image Panel { get; }
    public Button Close { get; }
    public List<Button> Tabs { get; } = [];
    public List<Image> xitong_i_sz { get; } = [];

    public Image Page(int index) => xitong_i_sz[index];
}
