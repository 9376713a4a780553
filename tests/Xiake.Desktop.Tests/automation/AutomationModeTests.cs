/*
 * Drives the built game in a child process with JSON commands on standard input, each answered by
 * a line on standard output. Ask sends a command and waits for its answer, while Send and ReadLine
 * do the two halves apart. Commands step a virtual clock, dump the scene, click, type or quit.
 * With --server the game talks to the loopback peer, where a test reads its commands and may
 * reply; without it the game runs its own local server. Settings, data and logs live in the
 * temporary home, so a second start in the same home acts as a restart.
 */
using System.Text.Json;
using Xiake.Desktop.Tests.Support;

namespace Xiake.Desktop.Tests.Automation;

// The automation mode as the end-to-end tests use it: the built game in a child process.
public sealed class AutomationModeTests : IDisposable
{
    private readonly TempFolder _home = new("xiake-desktop-");
    private readonly LoopbackPeer _peer = new();

    public void Dispose()
    {
        _peer.Dispose();
        _home.Dispose();
    }

    /// <summary>
    /// Tests that need the local server or another address call DesktopProcess.Start themselves,
    /// since this always names the peer.
    /// </summary>
    private DesktopProcess Start(params string[] extra) =>
        DesktopProcess.Start(_home.Path, ["--headless", "--server", _peer.Address, .. extra]);

    [Fact]
    public void Frames_and_ticks_step_the_virtual_clock_and_the_login_reaches_the_game_scene()
    {
        using var game = Start();
        var before = game.Ask("""{"cmd":"dump"}""");
        Assert.True(before.GetProperty("ok").GetBoolean());
        // No scene is loaded until the first frame has run, yet a dump already answers.
        Assert.Equal(JsonValueKind.Null, before.GetProperty("scene").ValueKind);

        var frames = game.Ask("""{"cmd":"frames","n":3}""");
        Assert.Equal(3, frames.GetProperty("frame").GetInt32());
        Assert.Equal(2, frames.GetProperty("tick").GetInt32()); // 3/60 s holds two 1/50 s ticks

        var ticks = game.Ask("""{"cmd":"ticks","n":5}""");
        // Five ticks on top of the two before. Tick 7 falls at 7/50 = 0.14 s, which is past frame
        // 8 at 60 frames a second, so the frame count has to rise too.
        Assert.Equal(7, ticks.GetProperty("tick").GetInt32());
        Assert.True(ticks.GetProperty("frame").GetInt32() > 3);

        var dump = game.Ask("""{"cmd":"dump"}""");
        Assert.Equal("chat", dump.GetProperty("scene").GetString());
        // A fresh home has no saved identifier, so the digits themselves cannot be known here.
        Assert.Matches("^login\\|[0-9]{8}\\|1\\.2$", _peer.FirstCommandOfNextConnection());
        var quest = DesktopProcess.Node(dump, "main/quest_line/text");
        Assert.True(quest.GetProperty("shown").GetBoolean());
        Assert.Equal("Text", quest.GetProperty("kind").GetString());

        Assert.True(game.Ask("""{"cmd":"quit"}""").GetProperty("ok").GetBoolean());
        Assert.Equal(0, game.WaitForExit());
    }

    [Fact]
    public void A_click_reaches_the_login_button_by_its_label_and_the_identifier_survives_a_restart()
    {
        // With this option the game waits at the login scene; without it, the test above went
        // straight to chat.
        using (var game = Start("--platform-login"))
        {
            game.Ask("""{"cmd":"frames","n":1}""");
            var login = game.Ask("""{"cmd":"dump"}""");
            Assert.Equal("SampleScene", login.GetProperty("scene").GetString());
            Assert.Equal("Button", DesktopProcess.Node(login, "image_Z/denglu").GetProperty("kind").GetString());

            // The path names the label inside the button, and the click must still count for the
            // button.
            Assert.True(game.Ask("""{"cmd":"click","path":"image_Z/denglu/label"}""").GetProperty("ok").GetBoolean());
            game.Ask("""{"cmd":"frames","n":1}""");
            // The waiting text has to be read after exactly this frame, as the next one brings the
            // chat scene.
            Assert.Equal("等待实名验证", DesktopProcess.Node(game.Ask("""{"cmd":"dump"}"""), "tetx_loginff").GetProperty("text").GetString());
            game.Ask("""{"cmd":"frames","n":1}""");
            var chat = game.Ask("""{"cmd":"dump"}""");
            Assert.Equal("chat", chat.GetProperty("scene").GetString());
            Assert.Equal("login|local-player|1.2", _peer.FirstCommandOfNextConnection());
            // Closing standard input ends the game with code 0, just as quit does.
            game.CloseInput();
            Assert.Equal(0, game.WaitForExit());
        }

        string? first;
        // The same home without the option: the game now logs in with eight digits, not as
        // local-player. The run after this must send the same digits, which proves they were
        // saved.
        using (var game = Start())
        {
            game.Ask("""{"cmd":"frames","n":2}""");
            first = _peer.FirstCommandOfNextConnection();
            game.CloseInput();
            game.WaitForExit();
        }
        using (var again = Start())
        {
            again.Ask("""{"cmd":"frames","n":2}""");
            Assert.Matches("^login\\|[0-9]{8}\\|1\\.2$", first);
            Assert.Equal(first, _peer.FirstCommandOfNextConnection());
        }
    }

    [Fact]
    public void A_click_before_the_login_reply_sends_its_command_after_it_with_the_key_and_id()
    {
        using var game = Start();
        game.Ask("""{"cmd":"frames","n":2}""");
        Assert.Matches("^login\\|[0-9]{8}\\|1\\.2$", _peer.FirstCommandOfNextConnection());
        // The peer has not answered the login yet, so the game has no key or id to put on the
        // command and must hold it back.
        Assert.True(game.Ask("""{"cmd":"click","path":"main/rune_tab"}""").GetProperty("ok").GetBoolean());

        _peer.Send(ChatHarness.LoginReply() + ";");
        // The reply crosses a real socket while frames are virtual, so a fixed number of frames
        // could end before it arrives.
        game.FramesUntilLogged("sent lixian");
        // The order matters: lixian goes out first after the login, then the held command, both
        // ending with the same key and id.
        Assert.Equal("lixian||" + ChatHarness.Tail, _peer.Next());
        Assert.Equal("mingwen_get|0" + ChatHarness.Tail, _peer.Next());
    }

    [Fact]
    public void A_server_that_cannot_be_reached_gets_the_players_sentence_on_the_notice_and_the_trace_in_the_log()
    {
        int port = ChatHarness.ClosedPort();
        using var game = DesktopProcess.Start(_home.Path, "--headless", "--server", "127.0.0.1:" + port);
        // The connection fails in real time, so frames are stepped until the log shows it; the two
        // after that let the notice appear.
        game.FramesUntilLogged("SocketException");
        game.Ask("""{"cmd":"frames","n":2}""");
        Assert.Equal($"无法连接服务器 127.0.0.1:{port}。点击“返回登录”回到登录界面,再次进入游戏时会重新连接。", game.NoticeText());
        game.CloseInput();
        game.WaitForExit();
        // Asks for a stack frame on the line after the message. It is read after the exit, when
        // the trace has been written.
        Assert.Matches(@"EXCEPTION System\.Net\.Sockets\.SocketException: .*\n\s+at ", game.Stderr);
    }

    [Fact]
    public void Frames_far_faster_than_real_time_are_not_taken_for_a_speed_hack_by_the_local_server()
    {
        using var game = DesktopProcess.Start(_home.Path, "--headless");
        // 20,000 frames of 1/60 s are about 333 s of play, asked for as fast as the game can
        // answer.
        for (int i = 0; i < 20; i++) game.Ask("""{"cmd":"frames","n":1000}""");
        var dump = game.Ask("""{"cmd":"dump"}""");
        // The notice's own text is the failure message, so a failed run tells what the game
        // reported.
        Assert.False(DesktopProcess.Node(dump, "top/notice").GetProperty("shown").GetBoolean(), DesktopProcess.Node(dump, "top/notice/text").GetProperty("text").GetString());
        // Battle text shows that battles did take place; without them the missing notice would
        // prove nothing.
        Assert.Contains("战斗信息", string.Concat(dump.GetProperty("nodes").EnumerateArray().Select(n => n.GetProperty("text").GetString())));
    }

    [Fact]
    public void A_second_copy_on_the_same_players_file_says_so_and_stops()
    {
        using var first = DesktopProcess.Start(_home.Path, "--headless");
        // The answer shows that the first copy is running before the second starts, so it is clear
        // which of them must give way.
        Assert.True(first.Ask("""{"cmd":"frames","n":1}""").GetProperty("ok").GetBoolean());
        using var second = DesktopProcess.Start(_home.Path, "--headless");
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("Is the game already running?", second.Stderr);
        first.CloseInput();
        // The first copy must be unharmed by the second and still end normally.
        Assert.Equal(0, first.WaitForExit());
    }

    /// <summary>
    /// The button is hidden in both of its cases. A click reports that it is not shown, but typing
    /// reports the wrong kind, so typing checks the kind before the visibility.
    /// </summary>
    [Theory]
    [InlineData("not json", "malformed JSON")]
    [InlineData("[1,2]", "a command is a JSON object")]
    [InlineData("""{"n":1}""", "\"cmd\" must be a string")]
    [InlineData("""{"cmd":"fly"}""", "unknown command 'fly'")]
    [InlineData("""{"cmd":"frames","n":-1}""", "\"n\" must be from 0")]
    [InlineData("""{"cmd":"frames","n":"ten"}""", "\"n\" must be a whole number")]
    [InlineData("""{"cmd":"click","path":"nowhere/at/all"}""", "no element at 'nowhere/at/all'")]
    [InlineData("""{"cmd":"click","path":"image_Z/denglu"}""", "'image_Z/denglu' is not shown")]
    [InlineData("""{"cmd":"click","path":"title"}""", "'title' is a Text, not a control")]
    [InlineData("""{"cmd":"type","path":"image_Z/denglu","text":"x"}""", "'image_Z/denglu' is a Button, not an InputField")]
    public void Bad_commands_answer_an_error_and_the_session_goes_on(string command, string error)
    {
        using var game = Start();
        game.Ask("""{"cmd":"frames","n":1}"""); // the login scene, with its panel hidden
        var answer = game.Ask(command);
        Assert.False(answer.GetProperty("ok").GetBoolean());
        Assert.Contains(error, answer.GetProperty("error").GetString());
        // Frame 2 follows the one frame run before the bad command, so the command advanced
        // nothing and the game still answers.
        Assert.Equal(2, game.Ask("""{"cmd":"frames","n":1}""").GetProperty("frame").GetInt32());
    }

    [Fact]
    public void Logs_go_to_standard_error_and_the_state_folder_and_only_answers_to_standard_output()
    {
        using var game = Start();
        game.Send("""{"cmd":"frames","n":2}""");
        game.Send("""{"cmd":"quit"}""");
        // Both commands were sent before any reading, so the answers must come in order, one line
        // each. A log line that strayed into standard output would take the place of one and fail
        // the prefix check.
        var lines = new[] { game.ReadLine(), game.ReadLine() };
        Assert.All(lines, l => Assert.StartsWith("{\"ok\":true", l));
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("没找到", game.Stderr);
        // The same message must be in the file as well; reading after the exit avoids a
        // half-written log.
        Assert.Contains("没找到", File.ReadAllText(Path.Combine(_home.Path, "state", "xiake", "client.log")));
    }

    [Fact]
    public void Without_a_server_option_the_local_server_is_started_in_process()
    {
        using var game = DesktopProcess.Start(_home.Path, "--headless");
        Assert.True(game.Ask("""{"cmd":"frames","n":2}""").GetProperty("ok").GetBoolean());
        game.CloseInput();
        Assert.Equal(0, game.WaitForExit());
        // The server shares the game's process, so its messages come through the game's standard
        // error. The port is left out because it is not known beforehand.
        Assert.Contains("server: listening on 127.0.0.1:", game.Stderr);
        Assert.True(File.Exists(Path.Combine(_home.Path, "data", "xiake", "server.db")), game.Stderr);
    }
}
