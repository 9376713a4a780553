/*
 * Checks the two chat logs, local and world, and the single view that shows one of them at a time.
 * message_dis and the server's messages append marked-up lines to bendi_txt or xitong_txt, while
 * liaot_int holds the page being shown, 0 for local and 1 for world. A line for the hidden page is
 * stored without touching the view, and a tap on a tab redraws the view from that page's log. The
 * view has 15 lines filled from the bottom, so the newest line is at index 14.
 */
using Xiake.Game.Features.Chat;
using Xiake.Game.Platform;
using Xiake.Game.Tests.Net;

namespace Xiake.Game.Tests.Features.Chat;

public class ChatLogTests
{
    private static string[] ViewLines(ChatHarness h) =>
        h.Client.list_liaotian_b.Select(b => b.NthText(0)!.Content).ToArray();

    [Fact]
    public void The_16th_local_line_pushes_out_the_first_and_the_newest_is_at_the_bottom()
    {
        using var h = new ChatHarness();
        // One line more than the log holds: line1 is dropped, and line2 to line16 remain in the
        // log and in the view.
        for (int i = 1; i <= 16; i++) h.Client.message_dis("line" + i + "\n", 0);

        Assert.Equal(15, h.Client.bendi_txt.Count);
        Assert.Equal("line2\n", h.Client.bendi_txt[0]);
        Assert.Equal(Enumerable.Range(2, 15).Select(i => "line" + i + "\n"), ViewLines(h));
        var m = h.Client.view.Message;
        // The view must be scrolled to its end, or the newest line could lie out of sight.
        Assert.Equal(m.Container.MaxScrollY, m.Container.ScrollY);
    }

    [Fact]
    public void Three_local_lines_fill_the_bottom_three_view_lines_oldest_first()
    {
        using var h = new ChatHarness();
        foreach (var line in new[] { "a\n", "b\n", "c\n" }) h.Client.message_dis(line, 0);
        var shown = ViewLines(h);
        // Three lines in a view of 15 leave the upper 12 empty.
        Assert.All(shown[..12], s => Assert.Equal("", s));
        Assert.Equal(["a\n", "b\n", "c\n"], shown[12..]);
    }

    /// <summary>
    /// Chat and system messages go to the world log, and the experience shared by a teammate goes
    /// to the local one. An empty amount still gives a line, with nothing after the colon.
    /// </summary>
    [Theory]
    [InlineData("chat|张三|大家好", 1, "<color=#20E7D6>张三:</color><color=#BA9C80>大家好</color>\n")]
    [InlineData("xitong|李四达到了100级", 1, "<color=#FFB6C1>    李四达到了100级</color>\n")]
    [InlineData("fen_jy|250", 0, "<color=#BDBDBD>战斗信息:</color><color=white>获得队友经验:250</color>\n")]
    [InlineData("fen_jy|", 0, "<color=#BDBDBD>战斗信息:</color><color=white>获得队友经验:</color>\n")]
    public void Each_message_kind_goes_into_its_log_with_its_mark_up(string message, int page, string line)
    {
        using var h = new ChatHarness();
        h.LogIn();
        // A local line from before, so that a world message can be seen to leave the view alone.
        h.Client.message_dis("earlier\n", 0);
        h.Deliver(message);

        var log = page == 0 ? h.Client.bendi_txt : h.Client.xitong_txt;
        var other = page == 0 ? h.Client.xitong_txt : h.Client.bendi_txt;
        Assert.Equal(line, log[^1]);
        // The other log must not grow: the world log stays empty for a local message, and the
        // local log keeps just the earlier line for a world one.
        Assert.Equal(page == 0 ? 0 : 1, other.Count);
        // The view shows the local page: a world line is collected but leaves it as it was.
        var shown = ViewLines(h);
        Assert.Equal(page == 0 ? line : "earlier\n", shown[14]);
    }

    [Fact]
    public void The_tabs_switch_the_view_between_the_logs_and_swap_their_looks()
    {
        using var h = new ChatHarness();
        h.LogIn();
        h.Client.message_dis("local\n", 0);
        h.Deliver("xitong|公告");
        var m = h.Client.view.Message;
        AssertTabLooks(m.LocalTab, m.WorldTab);

        // The tap must reach the tab itself; TapNode returns the control that was hit.
        Assert.Same(m.WorldTab, h.Platform.Input.TapNode(m.WorldTab));
        Assert.Equal(1, h.Client.liaot_int);
        Assert.Equal("<color=#FFB6C1>    公告</color>\n", ViewLines(h)[14]);
        AssertTabLooks(m.WorldTab, m.LocalTab);
        Assert.Equal(MessageView.WorldGround, m.Ground.Color);

        // Local lines arriving meanwhile are kept but not drawn.
        h.Client.message_dis("later\n", 0);
        Assert.Equal("<color=#FFB6C1>    公告</color>\n", ViewLines(h)[14]);

        Assert.Same(m.LocalTab, h.Platform.Input.TapNode(m.LocalTab));
        Assert.Equal(0, h.Client.liaot_int);
        // Switching back draws from the log, so the line that arrived while the world page was
        // open appears now, in its order.
        Assert.Equal(["local\n", "later\n"], ViewLines(h)[13..]);
        AssertTabLooks(m.LocalTab, m.WorldTab);
        Assert.Equal(MessageView.LocalGround, m.Ground.Color);
    }

    [Fact]
    public void The_send_control_sends_nothing()
    {
        using var h = new ChatHarness();
        h.LogIn();
        // Takes the login's message off the queue. After the tap a probe is sent, and since it is
        // the next message to arrive, the tap itself sent nothing.
        h.Peer.Next();
        Assert.Same(h.Client.view.Message.SendButton, h.Platform.Input.TapNode(h.Client.view.Message.SendButton));
        h.Client.Send("xinxi", "probe");
        Assert.StartsWith("xinxi|probe|", h.Peer.Next());
    }

    /// <summary>
    /// The selected tab has an opaque white picture with dark text; the other keeps its picture
    /// fully transparent and its text light. Both are checked, since a switch has to change the two
    /// together.
    /// </summary>
    private static void AssertTabLooks(Button selected, Button other)
    {
        Assert.Equal(Color.White, selected.NthImage(1)!.Color);
        Assert.Equal(Color.FromGrey(72 / 255f), selected.NthText(0)!.Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), other.NthImage(1)!.Color);
        Assert.Equal(Color.FromGrey(248 / 255f), other.NthText(0)!.Color);
    }
}
