using Xiake.Game.Shell;
using Xiake.Game.Tests.Net;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Shell;

public class ShellTests
{
    [Fact]
    public void Toasts_reuse_hidden_plates_and_grow_only_while_they_overlap()
    {
        using var h = LoggedIn();
        var c = h.Client;
        c.text_dis_f("一");
        c.text_dis_f("二");
        Assert.Equal(2, c.texts_list.Count);
        c.texts_list[0].Alpha = 0.5f; // fading still counts as in use
        c.text_dis_f("三");
        Assert.Equal(3, c.texts_list.Count);
        Assert.Equal(["一", "二", "三"], c.texts_list.Select(t => t.NthText(1)!.Content));

        h.Platform.Loop.RunTicks(101);
        Assert.True(c.texts_list[1].IsShown);
        Assert.Equal(-202, c.texts_list[1].Y);
        h.Platform.Loop.RunTicks(1);
        Assert.False(c.texts_list[1].InUse);
        c.text_dis_f("四");
        Assert.Equal(3, c.texts_list.Count);
        Assert.Equal((0f, "四"), (c.texts_list[1].Y, c.texts_list[1].NthText(1)!.Content));
    }

    [Fact]
    public void An_empty_xinxi_shows_an_empty_toast()
    {
        using var h = LoggedIn();
        h.Client.fenxi_get("xinxi|");
        Assert.Equal("", Assert.Single(h.Client.texts_list).NthText(1)!.Content);
        Assert.True(h.Client.texts_list[0].IsShown);
    }

    [Fact]
    public void Moving_the_button_sound_slider_stores_shows_and_applies_the_volume()
    {
        using var h = LoggedIn();
        var page = h.Client.view.Settings;
        page.ButtonSlider.Value = 0.5f;
        Assert.Equal("50", page.ButtonLabel.Content);
        Assert.Equal(0.5f, h.Client.music.Volume);
        Assert.Equal(0.5f, h.Platform.Settings.GetFloat("soundA"));
        page.BattleSlider.Value = 0.756f;
        Assert.Equal(("75", 0.756f), (page.BattleLabel.Content, h.Client.battleMusic.Volume));
    }

    [Fact]
    public void Stored_volumes_are_applied_at_start_and_missing_ones_are_logged()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        var store = new Xiake.Game.Platform.SettingsStore(path, new Xiake.Game.Platform.GameLog());
        store.SetFloat("soundB", 0.25f);
        store.Save();
        using var h = new ChatHarness(settingsPath: path);
        var page = h.Client.view.Settings;
        Assert.Equal((0.25f, "25"), (h.Client.battleMusic.Volume, page.BattleLabel.Content));
        Assert.Equal(1, h.Client.battleMusic.PlayCount);
        Assert.Equal(2, h.Log.Count(l => l == "没找到"));
        Assert.Contains("初始化完毕", h.Log);
    }

    [Theory]
    [InlineData(0, "30000")]
    [InlineData(9, "30000")]
    [InlineData(10, "60000")]
    [InlineData(37, "120000")]
    public void The_ads_page_shows_thirty_thousand_more_for_each_ten_levels(int level, string expected)
    {
        using var h = LoggedIn();
        h.Gloab.level = level;
        h.Client.xitong_jiemian_button_fun(7);
        Assert.Equal(expected, h.Client.view.Ads.Second.Content);
    }

    [Theory]
    [InlineData(0, "shezhi_get|" + Tail)]
    [InlineData(10, "jiangchi_get|" + Tail)]
    [InlineData(11, "wode_cheng_get|" + Tail)]
    public void System_pages_switch_alone_and_send_their_request(int page, string command)
    {
        using var h = LoggedIn();
        h.Client.xitong_jiemian_button_fun(page);
        Assert.Equal(command, h.Peer.Next());
        var pages = h.Client.xitong_i_sz;
        Assert.Equal(12, pages.Count);
        Assert.Equal([page], Enumerable.Range(0, 12).Where(i => pages[i].Alpha == 1));
    }

    [Fact]
    public void The_arena_page_shows_points_and_stamina()
    {
        using var h = LoggedIn();
        h.Gloab.tili = 10;
        h.Client.xitong_jiemian_button_fun(5);
        Assert.Equal(("竞技场积分:340", "玩家体力:10"), (h.Client.view.Arena.Points.Content, h.Client.view.Arena.Stamina.Content));
    }

    [Fact]
    public void Heibai_sz_past_the_end_gives_every_button_the_normal_look()
    {
        using var h = LoggedIn();
        var tabs = h.Client.list_button_beibao;
        ChatClient.heibai_sz(tabs, 2);
        Assert.Equal([233, 233, 67, 233, 233], tabs.Select(t => (int)Math.Round(t.Color.R * 255)));
        ChatClient.heibai_sz(tabs, tabs.Count);
        Assert.All(tabs, t => Assert.Equal(233, (int)Math.Round(t.Color.R * 255)));
        Assert.All(tabs, t => Assert.Equal(111, (int)Math.Round(t.Label!.Color.R * 255)));
    }

    [Fact]
    public void Menu_switches_ask_for_the_boss_timer_until_the_backpack_is_opened_then_redraw_it()
    {
        using var h = LoggedIn();
        var c = h.Client;
        c.jiemian_dis(c.view.Monsters.Panel);
        Assert.Equal("bossT_send|" + Tail, h.Peer.Next());
        Assert.True(c.view.Monsters.Panel.IsShown);
        Assert.False(c.view.Character.Panel.IsShown);
        c.jiemian_dis(c.view.Character.Panel);
        Assert.Equal("bossT_send|" + Tail, h.Peer.Next());

        Assert.NotNull(h.Platform.Input.TapNode(c.view.Menu.beibao_anniu));
        Assert.True(c.view.Backpack.Panel.IsShown);
        c.beibao_Scence = 2;
        c.jiemian_dis(c.view.Monsters.Panel);
        Assert.False(c.view.Backpack.Panel.IsShown);
        Assert.Equal(0, c.beibao_Scence);
        Assert.Equal(["+3", "+2", "+0"], c.button_weizhiSz.Take(3).Select(b => b.Label!.Content));
        c.Send("probe");
        Assert.Equal("probe" + Tail, h.Peer.Next());
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 2, 3)]
    [InlineData(4, 3, 4)]
    public void Backpack_tabs_show_their_page_and_select_themselves(int tab, int page, int selected)
    {
        using var h = LoggedIn();
        var c = h.Client;
        h.Platform.Input.TapNode(c.view.Menu.beibao_anniu);
        Assert.NotNull(h.Platform.Input.TapNode(c.list_button_beibao[tab]));
        Assert.Equal([page], Enumerable.Range(0, 4).Where(i => c.list_image_beibao[i].Alpha == 1));
        Assert.Equal(67, (int)Math.Round(c.list_button_beibao[selected].Color.R * 255));
    }

    [Fact]
    public void Generated_lists_have_their_counts_contents_and_ring_layout()
    {
        using var h = LoggedIn();
        var c = h.Client;
        Assert.Equal((42, 100, 12, 12, 33, 15, 18),
            (c.list_button.Count, c.list_mojieB.Count, c.list_jineng.Count, c.list_jineng_cw.Count,
             c.list_button_vevivi.Count, c.list_paihang_b.Count, h.Gloab.list_zhuanpan.Count));
        Assert.Equal(("张三", "newp/2"), (c.list_button_vevivi[0].NthText(0)!.Content, c.list_button_vevivi[0].NthImage(1)!.Sprite));
        Assert.Equal(("笑面佛", "newp/34"), (c.list_button_vevivi[32].NthText(0)!.Content, c.list_button_vevivi[32].NthImage(1)!.Sprite));
        Assert.Equal(("双环 Lv:0", "shuanghuan"), (c.list_jineng[0].NthText(0)!.Content, c.list_jineng[0].NthImage(2)!.Sprite));
        Assert.Equal(("建造石", "wp_3"), (h.Gloab.list_zhuanpan[17].NthText(0)!.Content, h.Gloab.list_zhuanpan[17].NthImage(2)!.Sprite));
        var cells = h.Gloab.list_zhuanpan.Select(b => ((int)(b.X / 200), (int)(b.Y / 200))).ToList();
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
    public void The_tutorial_runs_through_six_pages_by_page_taps_and_two_buttons()
    {
        using var h = LoggedIn();
        var t = h.Client.view.Tutorial;
        h.Client.fenxi_get("jiaocheng");
        for (int page = 0; page < 6; page++)
        {
            Assert.Equal([page], Enumerable.Range(0, 6).Where(i => t.Pages[i].IsShown));
            Assert.Equal(page is 1 or 3, t.Next[page] != t.Pages[page]);
            Assert.NotNull(h.Platform.Input.TapNode(t.Next[page]));
        }
        Assert.DoesNotContain(t.Pages, p => p.IsShown);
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
