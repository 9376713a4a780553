/*
 * Drives the city page against a harness whose peer plays the server: a test acts on the client,
 * reads the commands sent, then delivers the reply by hand. The client state moves on those
 * replies, so each step depends on the messages delivered before it. Founding, name checking and
 * upgrading are covered.
 */
using Xiake.Game.State;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.City;

public class CityTests
{
    [Fact]
    public void Founding_sends_the_typed_name_and_the_reply_lowers_the_stones_which_the_server_count_then_sets()
    {
        using var h = LoggedIn();
        h.Client.list_wupin.Add(new wupin { id = 1, wid = 2, count = 2 });
        h.Client.list_wupin.Add(new wupin { id = 2, wid = 2, count = 0 });
        h.Client.xitong_dis();
        h.Client.xitong_jiemian_button_fun(Game.Features.Menu.SystemMenu.City);
        h.Client.view.City.NameInput.Text = "长安";
        h.Platform.Input.TapNode(h.Client.view.City.FoundButton);
        // Contains, not Equal, because opening the page also sends its own level request.
        Assert.Contains("ditu_chuangjian|0|长安" + Tail, h.SentBeforeProbe());
        h.Deliver("ditu_chuangjian");
        // An empty stack stays at 0: no "X-1".
        Assert.Equal([1, 0], h.Client.list_wupin.Select(s => s.count));
        Assert.Contains(h.Client.texts_list, t => t.NthText(1)!.Content == "恭喜!创建成功!");
        // The count is set, not subtracted: both stacks of wid 2 end at 1, even the one that stood
        // at 0.
        h.Deliver("wupin_jian|2|1");
        Assert.Equal([1, 1], h.Client.list_wupin.Select(s => s.count));
    }

    [Theory]
    [InlineData("长|安")]
    [InlineData("长;安")]
    public void A_name_that_would_add_fields_is_refused_and_nothing_is_sent(string name)
    {
        using var h = LoggedIn();
        h.Client.view.City.NameInput.Text = name;
        h.Client.ditu_chuangjian(0);
        Assert.Empty(h.SentBeforeProbe());
        Assert.Contains(h.Client.texts_list, t => t.NthText(1)!.Content == "不能包含|或;");
    }

    [Fact]
    public void The_upgrade_is_confirmed_and_its_reply_asks_for_the_level_which_the_page_shows()
    {
        using var h = LoggedIn();
        h.Client.xitong_dis();
        h.Client.xitong_jiemian_button_fun(Game.Features.Menu.SystemMenu.City);
        // Taking the page's first request here means the match after the upgrade reply must be a
        // new one.
        Assert.Equal("wode_cheng_get|" + Tail, h.Peer.Next());
        h.Platform.Input.TapNode(h.Client.view.City.UpgradeButton);
        Assert.Equal((11, "升级主城", "升级主城消耗一颗建造石."), (h.Client.xinxi_int, h.Client.view.Confirm.Title.Content, h.Client.view.Confirm.Body.Content));
        // The reply is delivered without confirming the dialog, so only the reply handling is
        // tested here.
        h.Deliver("shengji_zhucheng|主城升级成功,当前等级Lv:2");
        Assert.Contains("wode_cheng_get|" + Tail, h.SentBeforeProbe());
        h.Deliver("wode_cheng_get|2");
        Assert.Equal("当前城镇等级 Lv:2", h.Client.view.City.Level.Content);
    }
}
