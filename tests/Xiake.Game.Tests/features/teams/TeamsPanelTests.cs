/*
 * Checks the team panel from both ends: which rows, tabs and buttons a server reply produces, and
 * which exact commands the taps and row buttons send back. The last reply decides what a row
 * button does, because jiaru_duiwu_send joins a team in the nearby view and shares the team in the
 * own view. The tests therefore deliver a reply first, then act, then read the sent commands.
 */
using Xiake.Game.Features.Teams;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Teams;

public class TeamsPanelTests
{
    /// <summary>
    /// A row whose frame is out of use gives "-", so one array compares both visibility and text.
    /// </summary>
    private static string[] RowTexts(TeamsPanel p) => [.. p.Rows.Select(r => r.Frame.InUse ? r.Text.Content : "-")];

    /// <summary>A reply, then each row's text ("-" hidden), the tabs, the action button ("-" hidden) and what the row buttons do.</summary>
    public static TheoryData<string, string[], string, string, string, int> Replies => new()
    {
        { "zudui_xiangqing_n", ["-", "-", "-"], "我的队伍", "附近队伍", "创建队伍", 0 },
        { "zudui_xiangqing_y|甲", ["  队长:甲", "-", "-"], "我的队伍", "附近队伍", "解散/退出", 1 },
        { "zudui_xiangqing_y|甲[乙[丙[丁", ["  队长:甲", "  队员:乙", "  队员:丙"], "我的队伍", "附近队伍", "解散/退出", 1 },
        { "zudui_xiangqing_f", ["-", "-", "-"], "附近队伍", "我的队伍", "-", 0 },
        { "zudui_xiangqing_f|甲[1|乙[2|丙[3|丁[4|戊[5", ["  甲的队伍", "  乙的队伍", "  丙的队伍"], "附近队伍", "我的队伍", "-", 0 },
        { "chuangj_duiwu_send", ["  队长:侠客的队伍", "-", "-"], "我的队伍", "附近队伍", "解散/退出", 1 },
    };

    /// <summary>
    /// The panel has three rows, so a fourth member or team is dropped. The two tab captions swap
    /// between the own and the nearby view, and jiaru_int is 1 when the reply leaves the player in
    /// a team.
    /// </summary>
    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_reply_fills_the_rows_tabs_and_action_button_with_its_exact_texts(
        string reply, string[] rows, string current, string other, string action, int jiaru)
    {
        using var h = Playing();
        var p = h.Client.view.Teams;
        h.Deliver(reply);
        Assert.Equal(rows, RowTexts(p));
        Assert.Equal((current, other, "队伍详情"), (p.CurrentTab.NthText(0)!.Content, p.OtherTab.NthText(0)!.Content, p.Title.Content));
        Assert.Equal(action, p.Action.InUse ? p.Action.NthText(0)!.Content : "-");
        Assert.Equal(jiaru, h.Client.jiaru_int);
        Assert.All(p.Rows, r => Assert.False(r.Input.InUse));
        // A handler that throws opens the notice, so a hidden notice means the reply was read
        // through.
        Assert.False(h.Client.view.Notice.Panel.IsShown);
    }

    [Fact]
    public void Opening_sends_the_form_with_the_empty_field_and_the_tab_the_form_without_it()
    {
        using var h = Playing();
        var tap = h.Platform.Input;
        tap.TapNode(h.Client.view.TeamsButton);
        Assert.True(h.Client.view.Teams.Panel.IsShown);
        tap.TapNode(h.Client.view.Teams.OtherTab);
        // No reply is delivered between the two taps, yet the second asks for view 0 again: the
        // tab switches at the tap.
        tap.TapNode(h.Client.view.Teams.OtherTab);
        tap.TapNode(h.Client.view.Teams.Action);
        Assert.Equal(["zudui_xiangqing|0|" + Tail, "zudui_xiangqing|1" + Tail, "zudui_xiangqing|0" + Tail, "chuangj_duiwu_send|" + Tail],
            h.SentBeforeProbe());
    }

    [Fact]
    public void A_row_joins_its_own_team_with_its_own_input_and_shares_in_the_own_view()
    {
        using var h = Playing();
        var p = h.Client.view.Teams;
        h.Deliver("zudui_xiangqing_f|甲[11|乙[22|丙[33");
        p.Rows[2].Input.Text = "你好";
        // The argument is the row index, not the team id: row 2 holds team 33 and row 0 team 11,
        // whose input is still empty.
        h.Client.jiaru_duiwu_send(2);
        h.Client.jiaru_duiwu_send(0);
        h.Deliver("zudui_xiangqing_y|甲[我");
        h.Client.jiaru_duiwu_send(1);
        Assert.Equal(["jiaru_duiwu_send|33|你好" + Tail, "jiaru_duiwu_send|11|" + Tail, "fenxiang_duiwu_send|" + Tail], h.SentBeforeProbe());
    }

    /// <summary>
    /// An empty list leaves row 0 without a team, so the first call sends nothing. The creation
    /// reply then replaces the listed team 11, and the same call has to share instead of join.
    /// </summary>
    [Fact]
    public void A_row_without_a_team_or_a_stale_join_button_after_creating_joins_nothing()
    {
        using var h = Playing();
        h.Deliver("zudui_xiangqing_f");
        h.Client.jiaru_duiwu_send(0);
        h.Deliver("zudui_xiangqing_f|甲[11", "chuangj_duiwu_send");
        // The row the creation shows is the own team's: it shares, and no other row is left.
        h.Client.jiaru_duiwu_send(0);
        Assert.Equal(["fenxiang_duiwu_send|" + Tail], h.SentBeforeProbe());
        Assert.Equal("分享", h.Client.view.Teams.Rows[0].Button.NthText(0)!.Content);
        Assert.False(h.Client.view.Notice.Panel.IsShown);
    }

    [Theory]
    [InlineData("a|b")]
    [InlineData("a;b")]
    public void A_join_text_that_could_add_fields_is_refused_with_the_toast(string text)
    {
        using var h = Playing();
        h.Deliver("zudui_xiangqing_f|甲[11");
        // Setting the text without notifying leaves the check to the send itself, which has to
        // refuse it because | divides the fields of a command.
        h.Client.view.Teams.Rows[0].Input.SetTextWithoutNotify(text);
        h.Client.jiaru_duiwu_send(0);
        Assert.Empty(h.SentBeforeProbe());
        Assert.Contains(h.Client.texts_list, t => t.InUse && t.NthText(1)!.Content == "不能包含|或;");
    }

    [Fact]
    public void The_share_reply_hides_the_panel_with_its_toast_and_a_bad_team_id_keeps_the_teams_before_it()
    {
        using var h = Playing();
        h.Client.zudui_xiangqing();
        h.Deliver("fenxiang_duiwu_send");
        Assert.False(h.Client.view.Teams.Panel.IsShown);
        Assert.Contains(h.Client.texts_list, t => t.InUse && t.NthText(1)!.Content == "恭喜系,分享完毕.");
        // The second entry has no [ and so no id. Reading stops there, with the first team already
        // stored.
        h.Deliver("zudui_xiangqing_f|甲[1|乙x");
        Assert.Equal(["甲"], h.Client.new_duiwu.Select(t => t.dzname));
    }
}
