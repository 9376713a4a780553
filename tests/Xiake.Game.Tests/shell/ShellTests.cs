using Xiake.Game.Shell;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Shell;

public class ShellTests
{
    [Fact]
    public void Generated_lists_have_their_counts_contents_and_ring_layout()
    {
        using var h = LoggedIn();
        var c = h.Client;
        Assert.Equal((42, 100, 12, 12, 33, 15, 18),
            (c.list_button.Count, c.list_mojieB.Count, c.list_jineng.Count, c.list_jineng_cw.Count,
             c.list_button_vevivi.Count, c.list_paihang_b.Count, c.view.Wheel.Cells.Count));
        Assert.Equal(("张三", "newp/2"), (c.list_button_vevivi[0].NthText(0)!.Content, c.list_button_vevivi[0].NthImage(1)!.Sprite));
        Assert.Equal(("笑面佛", "newp/34"), (c.list_button_vevivi[32].NthText(0)!.Content, c.list_button_vevivi[32].NthImage(1)!.Sprite));
        Assert.Equal(("双环 Lv:0", "shuanghuan"), (c.list_jineng[0].NthText(0)!.Content, c.list_jineng[0].NthImage(2)!.Sprite));
        Assert.Equal(("建造石", "wp_3"), (c.view.Wheel.Cells[17].NthText(0)!.Content, c.view.Wheel.Cells[17].NthImage(2)!.Sprite));
        var cells = c.view.Wheel.Cells.Select(b => ((int)(b.X / 200), (int)(b.Y / 200))).ToList();
        Assert.Equal((0, 0), cells[0]);
        Assert.Equal((4, 0), cells[4]);
        Assert.Equal((4, 5), cells[9]);
        Assert.Equal((0, 5), cells[13]);
        Assert.Equal((0, 1), cells[17]);
        Assert.Equal(18, cells.Distinct().Count());
        Assert.Equal(["木材", "矿石", "兽角", "木棉", "元宝"], c.view.Farm.Crop.Options);
        Assert.Equal(["6小时", "12小时", "24小时"], c.view.Farm.Duration.Options);
    }

    [Fact]
    public void A_generated_button_passes_its_own_index()
    {
        using var h = LoggedIn();
        var tapped = new List<int>();
        h.Client.MonsterTapped += tapped.Add;
        Assert.False(h.Client.list_button_vevivi[7].Tap()); // the list is not on screen yet
        h.Client.jiemian_dis(h.Client.view.Monsters.Panel);
        h.Client.list_button_vevivi[7].Tap();
        h.Client.list_button_vevivi[0].Tap();
        Assert.Equal([7, 0], tapped);
        Assert.Equal(2, h.Client.music.PlayCount);
    }

    [Fact]
    public void Catalogs_are_built_once_per_scene_even_when_the_scene_is_entered_again()
    {
        using var h = LoggedIn();
        h.Platform.Scenes.Load(ChatClient.SceneName);
        h.Frames(1);
        Assert.Equal((33, 140, 19, 12, 12, 18),
            (h.Gloab.guaiwuSz.Count, h.Gloab.wuqi_gouzao_sz.Count, h.Gloab.wupin_gouzao_sz.Count,
             h.Gloab.jineng.Count, h.Gloab.jineng_cw.Count, h.Gloab.zhuanpan_sz.Count));
    }
}
