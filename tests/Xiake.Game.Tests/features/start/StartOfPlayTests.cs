/*
 * Follows a session from connecting through login to the first battle request, and then through
 * its ways of ending. The tests run the real client against a peer on a local socket, step frames
 * by hand, and compare the text or raw bytes that arrive. The login reply supplies the key and
 * player id that later commands carry at their end. Since peer.Next() returns messages in the
 * order they came, a test must read the earlier ones before it can check a later one.
 */
using Xiake.Game.Shell;

namespace Xiake.Game.Tests.Features.Start;

public class StartOfPlayTests
{
    [Fact]
    public void Login_offline_summary_initial_data_and_first_battle_go_out_in_their_exact_forms()
    {
        using var h = new ChatHarness();
        h.LogIn();
        const string tail = "|" + ChatHarness.Key + "|" + ChatHarness.PlayerId;
        // The tail begins with its own bar, so an empty argument gives three bars in a row,
        // "lixian|||key|id", while battle, sent without an argument, has just one before the key.
        Assert.Equal("lixian||" + tail, h.Peer.Next());
        Assert.True(h.Client.login);
        Assert.Equal("侠客", h.Client.view.Character.Title.Content);

        // The battle request waits for a frame instead of leaving with the login reply. Sending it
        // clears lianjie, and that holds back the next one.
        h.Frames(1);
        Assert.Equal("battle" + tail, h.Peer.Next());
        Assert.False(h.Client.lianjie);

        // The fields are battles, wins, losses, experience and gold. The summary also triggers the
        // login_get request for the initial data.
        h.Deliver("lixian|12|10|2|3400|560");
        Assert.Equal("login_get||" + tail, h.Peer.Next());
        Assert.True(h.Client.view.Offline.Panel.IsShown);
        Assert.Equal("此次离线总共战斗12次,成功10次,失败2次.\n此次离线总共获得经验:3400,金币:560",
            h.Client.view.Offline.Message.Content);

        // No further battle request until a battle reply sets the flag again.
        h.Frames(5);
        // The probe makes silence testable: had one of the five frames sent a battle request, the
        // peer would read that before the probe.
        h.Client.Send("xinxi", "probe");
        Assert.Equal("xinxi|probe" + tail, h.Peer.Next());
    }

    [Fact]
    public void Commands_given_before_the_login_reply_go_out_after_it_with_its_key_and_id()
    {
        using var h = new ChatHarness();
        h.Peer.Accept();
        Assert.Equal("login|" + ChatHarness.Identifier + "|1.2", h.Peer.Next());
        // Neither the tap nor the send below can go out yet, because the key and id come only with
        // the login reply. They are held and leave in the order given, after lixian.
        h.Platform.Input.TapNode(h.Client.view.Runes.OpenTab);
        h.Client.Send("xinxi", "probe");

        h.Deliver(ChatHarness.LoginReply());
        Assert.Equal(["lixian||" + ChatHarness.Tail, "mingwen_get|0" + ChatHarness.Tail, "xinxi|probe" + ChatHarness.Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void A_sent_command_is_its_utf8_bytes_and_exactly_one_terminator()
    {
        using var h = new ChatHarness();
        h.LogIn();
        h.Peer.Next();
        // SendMessage passes its text on as it stands, with no key or id added, unlike Send.
        h.Client.SendMessage("chang_name|张三|k|1");
        Assert.Equal("chang_name|张三|k|1", h.Peer.Next());
        string expected = "login|12345678|1.2;lixian|||" + ChatHarness.Key + "|" + ChatHarness.PlayerId + ";chang_name|张三|k|1;";
        // The comparison starts at the first byte of the connection, so an extra terminator, a
        // byte order mark or another encoding of 张三 would show anywhere in the three commands.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(expected), h.Peer.RawBytes(0));
    }

    [Fact]
    public void Three_messages_in_one_read_are_dispatched_on_three_frames_oldest_first()
    {
        using var h = new ChatHarness();
        h.LogIn();
        h.Peer.Send("gengxin_jinbi|1;gengxin_jinbi|2;gengxin_jinbi|3;");
        // Waiting until all three are queued keeps the frame count exact; otherwise a frame could
        // run before a message had arrived and read an old balance.
        h.WaitQueued(3);
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            h.Frames(1);
            seen.Add(h.Gloab.jinbi);
        }
        Assert.Equal([1, 2, 3], seen);
        Assert.Equal(0, h.Client.message.Count);
    }

    // "login2" keeps the lists the game holds; without them the game logs in afresh, and the server sends them.
    [Theory]
    [InlineData(true, "login2")]
    [InlineData(false, "login")]
    public void A_command_after_the_peer_has_gone_sends_only_the_relogin_on_a_new_connection(bool listsCame, string relogin)
    {
        using var h = new ChatHarness();
        h.LogIn();
        h.Peer.Next();
        // Both lists have to arrive for the login2 case; without them the client has nothing to
        // keep and must use the full login.
        if (listsCame) h.Deliver("getwupin|7[14[3", "getwuqi|0");
        h.Peer.Hangup();
        // The client learns of the hang-up on its own time. Sending before it has noticed would
        // write to the old connection instead of starting a new login.
        h.Game.Until(() => !h.Client.IsConnected, "the client to see the hang-up");
        Assert.False(h.Client.IsConnected);
        Assert.Equal(0, h.Client.message.Count);

        h.Client.Send("shezhi_get", "");
        h.Peer.Accept();
        Assert.Equal(relogin + "|" + ChatHarness.Identifier + "|1.2", h.Peer.Next());
        // No new login reply has been delivered, so this command shows that the key and id of the
        // first login are still in use.
        h.Client.Send("shezhi_get", "");
        Assert.Equal("shezhi_get||" + ChatHarness.Key + "|" + ChatHarness.PlayerId, h.Peer.Next());
    }

    [Fact]
    public void A_server_that_refuses_the_connection_puts_the_failure_on_the_notice_panel()
    {
        using var h = new ChatHarness(connect: false);
        h.Game.FramesUntil(() => h.Client.view.Notice.Panel.IsShown, "the refusal on the notice panel");
        // One plain sentence with the address for the player; the exception is the log's.
        Assert.Equal(h.Client.ConnectFailedText, h.Client.view.Notice.Message.Content);
        // The player's text must name the address and port, while the exception type belongs in
        // the log.
        Assert.Contains(h.Client.ipaddress + ":" + h.Client.port, h.Client.ConnectFailedText);
        Assert.Contains(h.Log, l => l.StartsWith("System.Net.Sockets.SocketException"));
        Assert.False(h.Client.view.Status.Panel.IsShown);
    }

    [Fact]
    public void Frames_go_on_with_the_connecting_text_shown_while_the_server_does_not_answer()
    {
        using var silent = new SilentListener();
        using var game = TestGame.Start(ServerAddress.Loopback(silent.Port), ChatHarness.Identifier);
        // Had a frame waited for the connect, these would return only once it had timed out.
        game.Frames(100);
        Assert.True(game.Client.IsConnecting);
        Assert.True(game.Client.view.Status.Panel.IsShown);
        Assert.Equal(game.Client.ConnectingText, game.Client.view.Status.Text.Content);
        Assert.False(game.Client.view.Notice.Panel.IsShown);
    }

    [Fact]
    public void The_notice_button_closes_the_connection_and_returns_to_the_login_scene()
    {
        using var h = new ChatHarness();
        h.LogIn();
        h.Deliver("banben");
        Assert.True(h.Client.view.Notice.Panel.IsShown);
        Assert.Equal("版本不对请更新!", h.Client.view.Notice.Message.Content);
        // TapNode returns the node that took the tap, so this also proves that nothing lies over
        // the button.
        Assert.Same(h.Client.view.Notice.endbutton, h.Platform.Input.TapNode(h.Client.view.Notice.endbutton));
        h.Frames(2);
        Assert.Equal("SampleScene", h.Platform.Scenes.Current!.Name);
        Assert.False(h.Client.IsConnected);
        // The connection is already closed here; closing once more must not throw.
        h.Client.close();
    }

    [Fact]
    public void Logged_commands_never_show_the_login_key()
    {
        using var h = new ChatHarness();
        h.LogIn();
        h.Frames(2);
        // Proves that commands are logged at all, without which the two checks below would pass on
        // an empty log.
        Assert.Contains(h.Log, l => l.StartsWith("sent battle|"));
        Assert.DoesNotContain(h.Log, l => l.Contains(ChatHarness.Key));
        Assert.DoesNotContain(h.Log, l => l.Contains("login|" + ChatHarness.Identifier));
    }
}
