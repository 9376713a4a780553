/*
 * Covers the weekly sign-in page, the experience exchange panel and gift codes. Opening the
 * sign-in page or the exchange panel sends a request, and the server's reply then fills in the
 * texts. Sunday is day 0 in both commands and replies, and full attendance is 7, although the
 * claim buttons start with Monday. Gift codes are typed by the player, so the client checks them
 * before they go into a command.
 */
using Xiake.Testing;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.SignIn;

public class SignInTests
{
    [Fact]
    public void Opening_the_page_asks_for_the_week_and_the_buttons_claim_monday_to_sunday_then_full_attendance()
    {
        using var h = LoggedIn();
        h.Client.xitong_dis();
        h.Platform.Input.TapNode(h.Client.view.System.Tabs[2]);
        Assert.Equal("qiandao_get|" + Tail, h.Peer.Next());
        foreach (var button in h.Client.view.SignIn.ClaimButtons) h.Platform.Input.TapNode(button);
        // Takes the field after the command name. Monday to Saturday are 1 to 6 and Sunday is 0,
        // so it comes seventh, before full attendance as 7.
        Assert.Equal(["1", "2", "3", "4", "5", "6", "0", "7"], h.SentBeforeProbe().Select(c => c.Split('|')[1]));
    }

    /// <summary>
    /// The pieces are compared as text, not as numbers: "00" in the second row counts as claimed
    /// because it isn't exactly "0".
    /// </summary>
    [Theory]
    [InlineData("1[0[0[0[0[0[0[0", "周日(已领取)", "周一(未领取)", "全勤(未领取)")]
    [InlineData("00[0[1[0[0[0[0[1", "周日(已领取)", "周一(未领取)", "全勤(已领取)")]
    // Pieces past the eighth have no day; the eight days still show.
    [InlineData("0[1[0[0[0[0[0[0[1", "周日(未领取)", "周一(已领取)", "全勤(未领取)")]
    public void Each_piece_marks_its_day_only_exactly_0_is_unclaimed(string states, string sunday, string monday, string full)
    {
        using var h = LoggedIn();
        h.Deliver("qiandao_get|" + states);
        var texts = h.Client.view.SignIn.DayTexts;
        Assert.Equal((sunday, monday, full), (texts[0].Content, texts[1].Content, texts[7].Content));
        // The client keeps the first eight pieces just as they were sent, "00" included.
        Assert.Equal(states.Split('[').Take(8), h.Client.qiandao_int);
    }

    [Fact]
    public void A_granted_claim_sets_stamina_resets_the_daily_counter_toasts_and_asks_for_the_tasks()
    {
        using var h = Playing();
        // Starts the daily counter above zero so that its reset can be seen. The reply has no
        // fields, so the stamina of 10 is the client's own value.
        h.Gloab.maxJ = 4;
        h.Deliver("qiandao");
        Assert.Equal((10, 0), (h.Gloab.tili, h.Gloab.maxJ));
        Assert.Contains("恭喜!签到成功!", h.Client.texts_list.Select(t => t.NthText(1)!.Content));
        Assert.Equal("weiwancheng_send|" + Tail, h.Peer.Next());
    }

    [Fact]
    public void The_exchange_button_shows_the_panel_and_its_buttons_send_ten_four_and_double_in_that_order()
    {
        using var h = LoggedIn();
        var exchange = h.Client.view.Exchange;
        h.Client.duihuan_chushi();
        Assert.Equal(1f, exchange.Panel.Alpha);
        Assert.Equal("duihuan_chushi|" + Tail, h.Peer.Next());
        foreach (var button in exchange.Buttons) h.Platform.Input.TapNode(button);
        // The command numbers run against the button order: the tenfold button is first and sends
        // 2, the fourfold one sends 1 and the double one sends 0.
        Assert.Equal(["duihuan_send|2" + Tail, "duihuan_send|1" + Tail, "duihuan_send|0" + Tail], h.SentBeforeProbe());
        Assert.StartsWith("十倍", exchange.Buttons[0].NthText(0)!.Content);
    }

    [Theory]
    [InlineData("duihuan_chushi|4|59", "当前加成为:4倍,时间:59")]
    [InlineData("duihuan_chushi|0|59", "当前无加成")]
    public void The_bonus_text_follows_the_multiplier(string reply, string expected)
    {
        using var h = LoggedIn();
        h.Deliver(reply);
        Assert.Equal(expected, h.Client.view.Exchange.Bonus.Content);
    }

    [Theory]
    [InlineData("", "libao_fasong||")]
    [InlineData("XIAKE2026", "libao_fasong|XIAKE2026|")]
    public void The_redeem_button_sends_the_typed_code(string code, string sent)
    {
        using var h = OnTheSignInPage();
        h.Client.view.SignIn.GiftInput.Text = code;
        h.Platform.Input.TapNode(h.Client.view.SignIn.RedeemButton);
        Assert.Equal(sent + Tail, h.Peer.Next());
    }

    /// <summary>
    /// "|" separates the fields of a command and ";" ends it, so either one inside a code would
    /// change what the server reads. The client shows a toast and sends nothing.
    /// </summary>
    [Theory]
    [InlineData("AB|CD")]
    [InlineData("AB;CD")]
    public void A_code_that_would_break_the_command_is_refused_on_the_client(string code)
    {
        using var h = OnTheSignInPage();
        h.Client.view.SignIn.GiftInput.Text = code;
        h.Platform.Input.TapNode(h.Client.view.SignIn.RedeemButton);
        Assert.Empty(h.SentBeforeProbe());
        Assert.Contains("不能包含|或;", h.Client.texts_list.Select(t => t.NthText(1)!.Content));
    }

    /// <summary>
    /// Reads the page's own request, so the next command a test sees comes from the redeem button.
    /// </summary>
    private static ChatHarness OnTheSignInPage()
    {
        var h = LoggedIn();
        h.Client.xitong_dis();
        h.Client.xitong_jiemian_button_fun(2);
        Assert.Equal("qiandao_get|" + Tail, h.Peer.Next());
        return h;
    }
}
