/*
 * Checks class change, rebirth, revive scrolls and the monster detail from both ends: taps on the
 * real controls must send the right command, and delivered replies must change the state and the
 * view. Sent commands are read in order, so a test that opens a page first takes the request which
 * the page itself sends. Replies are delivered by hand, which lets a test look at the view between
 * the request and its answer.
 */
using Xiake.Content;
using Xiake.Game.Shell;
using Xiake.Game.State;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Progression;

public class ProgressionTests
{
    private const string CostBody = "金币可以转换职业,转换成功后贡献和联盟积分会清零,且在之前建造的城不属于你,重新转回职业,城会还给你.";

    /// <summary>
    /// The reply gives the number of earlier changes, and the cost is 20000 times that number plus
    /// one: 0 gives 20000 and 3 gives 80000.
    /// </summary>
    [Theory]
    [InlineData("0", 2, "20000")]
    [InlineData("3", 0, "80000")]
    public void A_class_button_shows_the_cost_from_earlier_changes_and_confirming_sends_its_class(string earlier, int chosen, string cost)
    {
        using var h = Playing();
        var c = h.Client;
        c.xitong_dis();
        c.xitong_jiemian_button_fun(0);
        Assert.Equal("shezhi_get|" + Tail, h.Peer.Next());
        // The cost is built from this reply, so it has to arrive before a class button is tapped.
        h.Deliver("shezhi_get|" + earlier);

        Assert.NotNull(h.Platform.Input.TapNode(c.view.Progression.ClassChange.ClassButtons[chosen]));
        var dialog = c.view.Confirm;
        Assert.True(dialog.Panel.IsShown);
        Assert.Equal(("职业转换", "消耗" + cost + CostBody), (dialog.Title.Content, dialog.Body.Content));
        // The shared confirm dialog knows what to send from these two fields: the code tells which
        // question is open, and the other holds the class to put in the command.
        Assert.Equal((ChatClient.ClassChangeCode, chosen), (c.xinxi_int, c.chang_zhiye_int));

        h.Platform.Input.TapNode(dialog.Button);
        Assert.Equal($"chang_zhiye|{chosen}|" + Tail, h.Peer.Next());
    }

    [Fact]
    public void The_class_reply_sets_the_class_with_a_toast_and_a_malformed_one_changes_nothing()
    {
        using var h = Playing();
        var c = h.Client;
        h.Deliver("chang_zhiye|1");
        Assert.Equal(1, h.Gloab.zhiye);
        Assert.Equal(["切换成功！"], c.texts_list.Select(t => t.NthText(1)!.Content));

        // "2x" starts with a digit but is not a number. The class stays 1, no second success toast
        // is added and the notice panel opens instead.
        h.Deliver("chang_zhiye|2x");
        Assert.Equal(1, h.Gloab.zhiye);
        Assert.Single(c.texts_list);
        Assert.True(c.view.Notice.Panel.IsShown);
    }

    [Fact]
    public void Switch_back_and_rebirth_buttons_send_their_commands()
    {
        using var h = Playing();
        var page = h.Client.view.Progression.ClassChange;
        h.Client.xitong_dis();
        h.Client.xitong_jiemian_button_fun(0);
        // Takes the settings request sent by opening the page, so that the list below holds just
        // the two button commands.
        h.Peer.Next();
        h.Platform.Input.TapNode(page.SwitchButton);
        h.Platform.Input.TapNode(page.RebirthButton);
        Assert.Equal(["zhiye_change|" + Tail, "zhuansheng||" + Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void The_rebirth_reply_resets_the_shown_level_and_experience_whatever_they_were()
    {
        using var h = Playing();
        var c = h.Client;
        var bar = c.view.Progression.Experience;
        // Starts from values far from the expected ones, so the labels and the bar can pass only
        // if the reply rewrites them.
        c.view.Character.Level.Content = "37";
        bar.exp_i.FillAmount = 0.8f;
        bar.exp_t.Content = "1200/1500";

        h.Deliver("zhuansheng");
        Assert.Equal(0, h.Gloab.level);
        Assert.Equal(("0", 0f, "0/100"), (c.view.Character.Level.Content, bar.exp_i.FillAmount, bar.exp_t.Content));
        Assert.Equal(["恭喜,转生成功!"], c.texts_list.Select(t => t.NthText(1)!.Content));
    }

    [Fact]
    public void A_used_revive_scroll_lowers_every_scroll_stack_by_one_and_nothing_else()
    {
        using var h = Playing();
        var items = h.Client.list_wupin;
        // With no items at all the message must pass without error and create no stack.
        h.Deliver("chongsheng_xh");
        Assert.Empty(items);

        // Two stacks share the scroll's wid, and each loses one per message: 3 and 1 become 2 and
        // 0, then 1 and 0. A count stops at zero, and the emptied stack stays in the list.
        items.AddRange([
            new wupin { id = 1, wid = ChatClient.ReviveScrollId, count = 3 },
            new wupin { id = 2, wid = 2, count = 5 },
            new wupin { id = 3, wid = ChatClient.ReviveScrollId, count = 1 },
        ]);
        h.Deliver("chongsheng_xh");
        Assert.Equal([(1, 2), (2, 5), (3, 0)], items.Select(w => (w.id, w.count)));
        h.Deliver("chongsheng_xh");
        Assert.Equal([(1, 1), (2, 5), (3, 0)], items.Select(w => (w.id, w.count)));
    }

    [Fact]
    public void A_monster_button_opens_its_detail_whose_fight_button_chooses_it_and_the_reply_closes_it()
    {
        using var h = Playing();
        var c = h.Client;
        c.jiemian_dis(c.view.Monsters.Panel);
        // Showing the monster page sends a timer request. It is taken here so that the next
        // command read is the fight button's.
        Assert.StartsWith("bossT_send|", h.Peer.Next());
        Assert.NotNull(h.Platform.Input.TapNode(c.list_button_vevivi[7]));

        var detail = c.view.EnemyDetail;
        var monster = Catalogs.Monsters[7];
        Assert.True(detail.Panel.IsShown);
        Assert.Equal((7, monster.name, monster.miaoshu), (c.int_xiake, detail.Title.Content, detail.Body.Content));

        h.Platform.Input.TapNode(detail.Button);
        Assert.Equal("bat_xz|7|" + Tail, h.Peer.Next());
        // Sending the choice does not close the detail; it stays open until the server's reply
        // arrives.
        Assert.True(detail.Panel.IsShown);
        h.Deliver("bat_xz");
        Assert.False(detail.Panel.IsShown);

        c.xiake_xq(3);
        // A tap on the detail's own surface, 20 units in from its position, closes it without
        // choosing monster 3, so nothing is sent.
        h.Platform.Input.Tap(detail.Panel.WorldPosition.X + 20, detail.Panel.WorldPosition.Y + 20);
        Assert.False(detail.Panel.IsShown);
        Assert.Empty(h.SentBeforeProbe());
    }
}
