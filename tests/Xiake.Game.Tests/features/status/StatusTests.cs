/*
 * Runs a client inside the chat harness and checks when the status line shows. It is up from the
 * start until the login is answered, and comes back when a sent command has gone unanswered for
 * over half a second. The tests send or deliver protocol words, step frames, then read the panel
 * and its text.
 */
using Xiake.Game.Features.Status;
using Xiake.Protocol.Shapes;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Status;

public class StatusTests
{
    [Fact]
    public void The_status_line_names_the_server_while_connecting_and_clears_at_its_first_answer()
    {
        using var h = new Xiake.Testing.ChatHarness();
        var status = h.Client.view.Status;
        Assert.True(status.Panel.IsShown);
        Assert.Equal("正在连接服务器 " + h.Client.ipaddress + ":" + h.Client.port + "…", status.Text.Content);
        h.LogIn();
        Assert.False(status.Panel.IsShown);
    }

    // Frames of 1/60 s after the command, and whether the line then says the game waits.
    [Theory]
    [InlineData(25, false)]
    [InlineData(35, true)]
    public void A_command_whose_reply_takes_longer_than_half_a_second_shows_it_waits(int frames, bool waiting)
    {
        using var h = Playing();
        var status = h.Client.view.Status;
        h.Deliver("gengxin_jinbi|1");
        h.Client.Send("shezhi_get", "");
        h.Frames(frames);
        Assert.Equal(waiting, status.Panel.IsShown);
        if (waiting)
        {
            Assert.Equal(ReplyWatch.WaitingText, status.Text.Content);
            // It covers the system menu's first row, which still takes taps.
            h.Client.xitong_dis();
            Assert.Same(h.Client.view.System.Tabs[1], h.Platform.Input.TapNode(h.Client.view.System.Tabs[1]));
        }
        // This message has another key than the command sent, and it still ends the wait.
        h.Deliver("gengxin_jinbi|5");
        Assert.False(status.Panel.IsShown);
    }

    [Fact]
    public void A_command_the_server_never_answers_shows_no_wait()
    {
        using var h = Playing();
        h.Deliver("gengxin_jinbi|1");
        h.Client.Send(ChooseBattleMode.Key, "1");
        // 60 frames are a full second, twice the limit, so a command that was timed would show the
        // line by now.
        h.Frames(60);
        Assert.False(h.Client.view.Status.Panel.IsShown);
    }
}
