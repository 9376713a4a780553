/*
 * Checks how one server message is routed by its first word and what its handler does to state,
 * views and the outgoing commands. Most tests log in and pass the text straight to fenxi_get.
 * Those concerned with failures, the login reply or the connection use Deliver or the peer
 * instead. Login values matter later on: several tests send a partial update and then check that
 * the remaining values are still those of the login reply.
 */
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Net;

public class DispatchTests
{
    /// <summary>
    /// Keys are matched by case. The first entry is laid out like a login reply with the key "k",
    /// so wrongly accepting it would change the password checked at the end.
    /// </summary>
    [Theory]
    [InlineData("Login|k|n|1|2|0|1[1[1[1[1[1[1[1[1[1|0|0|0|0[0[0|0")]
    [InlineData("LOGIN")]
    [InlineData("0|1|2")]
    [InlineData("u")]
    [InlineData("")]
    [InlineData("no_such_key|1")]
    public void Words_that_are_not_keys_are_ignored(string message)
    {
        using var h = LoggedIn();
        h.Client.fenxi_get(message);
        Assert.False(h.Client.view.Notice.Panel.IsShown);
        Assert.Equal(ChatHarness.Key, h.Gloab.password);
    }

    [Fact]
    public void A_login_reply_without_arena_points_stops_there_and_asks_for_nothing()
    {
        using var h = new ChatHarness();
        h.Peer.Accept();
        h.Peer.Next();
        string reply = ChatHarness.LoginReply();
        // Cuts off the last field, the arena points. Fields read before it are already stored, yet
        // login stays false and the notice comes up.
        h.Deliver(reply[..reply.LastIndexOf('|')]);
        Assert.Equal(2, h.Gloab.battle_style);
        Assert.True(h.Gloab.baise_hs);
        Assert.False(h.Client.lianjie);
        Assert.False(h.Client.login);
        Assert.True(h.Client.view.Notice.Panel.IsShown);
        // Gives the client three frames in which to send lixian or a battle request; the probe
        // arriving first shows that it sent neither.
        h.Frames(3);
        h.Client.SendMessage("probe");
        Assert.Equal("probe", h.Peer.Next());
    }

    [Fact]
    public void The_login_reply_sets_the_recycle_switches_without_sending_them()
    {
        using var h = LoggedIn();
        var switches = h.Client.view.Recycle.Switches;
        Assert.Equal([true, false, true], switches.Select(s => s.IsOn));
        Assert.Equal((true, false, true), (h.Gloab.baise_hs, h.Gloab.lvse_hs, h.Gloab.lanse_hs));
        // Once logged in a change is sent.
        switches[1].IsOn = true;
        // This is also the proof that login sent no switch command, as an earlier one would be
        // read here in its place.
        Assert.Equal("zidong_huishou|1|True|" + Tail, h.Peer.Next());
    }

    [Fact]
    public void The_login_reply_fills_identity_attributes_currencies_and_tabs()
    {
        using var h = LoggedIn();
        var g = h.Gloab;
        var p = h.Client.view.Character;
        Assert.Equal((37, ChatHarness.PlayerId, "侠客"), (g.level, g.id, g.username));
        Assert.Equal("37", p.Level.Content);
        // One assertion over the whole group catches swapped fields, because the seven values all
        // differ.
        Assert.Equal((120, 5400, 830, 410, 95, 12, 150),
            (g.shuxingTxt.sudu, g.shuxingTxt.hp, g.shuxingTxt.atk, g.shuxingTxt.def, g.shuxingTxt.mat, g.shuxingTxt.cri, g.shuxingTxt.crish));
        Assert.Equal(("力量:20", "身法:18", "智慧:16"), (p.Strength.Content, p.Agility.Content, p.Wisdom.Content));
        Assert.Equal((1234567, 89, 340), (g.jinbi, g.vevivibi, g.jjc));
        Assert.Equal(("1234567", "89"), (p.Gold.Content, p.Rage.Content));
        Assert.Equal(["3", "2", "0", "5", "1", "0", "0", "2", "4", "1"], h.Client.qianghua_sz);
        Assert.Equal("侠客", p.CharacterTab.Label!.Content);
        // Compared to three decimals as a float. Grey 67 marks the selected tab and 233 the other
        // one.
        Assert.Equal(67 / 255f, p.CharacterTab.Color.R, 3);
        Assert.Equal(233 / 255f, p.CloneTab.Color.R, 3);
    }

    [Fact]
    public void Get_shuxing_stores_four_values_and_shows_the_kept_three_again()
    {
        using var h = LoggedIn();
        // The message has only four fields. Speed, hp, attack and defence change, while 95, 12 and
        // 150 remain from the login reply and must be shown again.
        h.Client.fenxi_get("get_shuxing|5[100[20[10");
        var p = h.Client.view.Character;
        Assert.Equal(["5", "100", "20", "10", "95", "12", "150"],
            new[] { p.Sudu, p.Hp, p.Atk, p.Def, p.Mat, p.Cri, p.Crish }.Select(t => t.Content));
        Assert.Equal((5, 100, 20, 10), (h.Gloab.shuxingTxt.sudu, h.Gloab.shuxingTxt.hp, h.Gloab.shuxingTxt.atk, h.Gloab.shuxingTxt.def));
    }

    [Fact]
    public void Chang_name_retitles_the_panel_but_the_tab_keeps_the_old_name_until_shuxing()
    {
        using var h = LoggedIn();
        var p = h.Client.view.Character;
        h.Client.fenxi_get("chang_name|新侠客");
        Assert.Equal(("新侠客", "新侠客", "侠客"), (h.Gloab.username, p.Title.Content, p.CharacterTab.Label!.Content));
        // The tab label is rewritten by the attribute message, not by the rename, which is why the
        // old name lasts until here.
        h.Client.fenxi_get("shuxing1|1[2[3[4[5[6[7[8[9[10");
        Assert.Equal("新侠客", p.CharacterTab.Label!.Content);
    }

    [Fact]
    public void Shuxing_shows_the_clone_when_its_tab_was_chosen()
    {
        using var h = LoggedIn();
        var p = h.Client.view.Character;
        // The tap chooses the clone before the reply comes; the shuxing handler relies on that
        // choice to title the panel 分身.
        Assert.NotNull(h.Platform.Input.TapNode(p.CloneTab));
        Assert.Equal("shuxing|1|" + Tail, h.Peer.Next());
        h.Client.fenxi_get("shuxing|1[2[3[4[5[6[7[8[9[10");
        Assert.Equal(("分身", "侠客"), (p.Title.Content, p.CharacterTab.Label!.Content));
        Assert.Equal(67 / 255f, p.CloneTab.Color.R, 3);
        Assert.Equal(("1", "力量:8"), (p.Sudu.Content, p.Strength.Content));
        // The clone's speed of 1 is only displayed; the player's own stored 120 must survive. The
        // shuxing1 reply then switches the panel back to the player and resets int_shuxing to 0.
        Assert.Equal(120, h.Gloab.shuxingTxt.sudu);
        h.Client.fenxi_get("shuxing1|1[2[3[4[5[6[7[8[9[10");
        Assert.Equal((0, "侠客"), (h.Client.int_shuxing, p.Title.Content));
    }

    [Fact]
    public void An_offline_summary_of_no_battles_shows_nothing_and_still_asks_for_the_data()
    {
        using var h = LoggedIn();
        // Zero battles leave nothing to report, but login_get must still go out, since the initial
        // data is requested from this handler.
        h.Client.fenxi_get("lixian|0|0|0|0|0");
        Assert.False(h.Client.view.Offline.Panel.IsShown);
        Assert.Equal("login_get||" + Tail, h.Peer.Next());
    }

    [Theory]
    [InlineData("banben", "版本不对请更新!")]
    [InlineData("jiasu", "服务器检测到加速器,如有误判,请联系作者!")]
    public void Version_and_speed_notices_cover_the_screen(string key, string text)
    {
        using var h = LoggedIn();
        h.Client.fenxi_get(key);
        Assert.True(h.Client.view.Notice.Panel.IsShown);
        Assert.Equal(text, h.Client.view.Notice.Message.Content);
        // The panel takes every tap that would land behind it.
        Assert.Null(h.Platform.Input.TapNode(h.Client.view.Character.CloneTab));
    }

    [Fact]
    public void Small_messages_update_their_fields_and_views()
    {
        using var h = LoggedIn();
        var c = h.Client;
        c.fenxi_get("gengxin_jinbi|42");
        c.fenxi_get("gengxin_vevivibi|7");
        c.fenxi_get("shezhi_get|3");
        // The fields are task, reward and progress. The quest line joins the first and third, and
        // the quest panel shows the three separately.
        c.fenxi_get("zhuxian|击败张三|金币100|3/10");
        c.fenxi_get("jiaocheng");
        c.fenxi_get("ceshi|调试");
        Assert.Equal((42, 7, 3), (h.Gloab.jinbi, h.Gloab.vevivibi, h.Gloab.zhuanzhi));
        Assert.Equal(("42", "7"), (c.view.Character.Gold.Content, c.view.Character.Rage.Content));
        Assert.Equal("主线任务:击败张三(3/10)", c.view.Quest.QuestLine.Content);
        Assert.Equal(("任务:击败张三", "奖励:金币100", "进度:3/10"), (c.view.Quest.Task.Content, c.view.Quest.Reward.Content, c.view.Quest.Progress.Content));
        Assert.True(c.view.Tutorial.Pages[0].IsShown);
        Assert.Contains("调试", h.Log);
    }

    [Fact]
    public void A_failing_handler_shows_its_trace_and_the_next_messages_still_run()
    {
        using var h = LoggedIn();
        // The first message throws while its number is parsed. The second must still be handled,
        // so the failure may not stop the queue or the frame loop.
        h.Deliver("gengxin_jinbi|not-a-number", "gengxin_jinbi|5");
        Assert.True(h.Client.view.Notice.Panel.IsShown);
        Assert.Contains("FormatException", h.Client.view.Notice.Message.Content);
        // The player reads a plain sentence first, then a blank line and the trace.
        Assert.StartsWith(Xiake.Game.Shell.ChatClient.HandlerFailedText + "\n\n", h.Client.view.Notice.Message.Content);
        Assert.Equal(5, h.Gloab.jinbi);
    }

    [Fact]
    public void The_end_message_shows_the_notice_with_the_text_it_holds_and_nothing_reconnects()
    {
        using var h = LoggedIn();
        h.Client.fenxi_get("end");
        Assert.True(h.Client.view.Notice.Panel.IsShown);
        // The message carries no text of its own, so the panel must still hold what it was created
        // with.
        Assert.Equal(Xiake.Game.Features.Notice.NoticePanel.InitialText, h.Client.view.Notice.Message.Content);

        h.Peer.Hangup();
        // Plenty of frames for a reconnect to show itself. After "end" a command is logged as not
        // sent, whereas after an ordinary hang-up it would start a new login.
        h.Frames(300);
        h.Client.SendMessage("probe");
        Assert.True(h.Client.StaysOffline);
        Assert.Contains(h.Log, l => l.Contains("off line, not sent: probe"));
        Assert.Equal(Xiake.Game.Features.Notice.NoticePanel.InitialText, h.Client.view.Notice.Message.Content);
    }
}
