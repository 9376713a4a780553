using Xiake.Game.Platform;

namespace Xiake.EndToEnd.Tests.Rewards;

public class SignInTests
{
    private const double Day = 24 * 60 * 60;

    // The clients' clock starts on Thursday 2026-01-01, 08:00 UTC; the server's day is UTC's.
    private static Task<LocalGame> StartAsync(string identifier) =>
        LocalGame.StartAsync(identifier, o => o with { TimeZone = TimeZoneInfo.Utc });

    [Fact]
    public async Task Today_is_claimed_tomorrow_is_refused_until_the_next_day_and_a_day_is_claimed_once()
    {
        await using var game = await StartAsync("e2e00101");
        game.UntilLoggedIn();
        var page = OpenSignIn(game);
        game.FramesUntil(() => page.DayTexts[4].Content == "周四(未领取)", "this week's sign-ins");

        Claim(game, 4);
        game.FramesUntil(() => game.Toasts().Contains("恭喜!签到成功!"), "the sign-in");
        Claim(game, 5);
        game.FramesUntil(() => game.Toasts().Contains("只能领取今天的签到奖励"), "the refusal of tomorrow");
        Claim(game, 4);
        game.FramesUntil(() => game.Toasts().Contains("今天已经签到过了"), "the refusal of a second claim");

        ((ManualClock)game.Platform.Clock).Advance(Day);
        // Toast plates are reused as they fade, so the first day's toast may be gone or still up:
        // blank them, so only a new toast can answer the next day's claim.
        foreach (var plate in game.Client.texts_list) plate.NthText(1)!.Content = "";
        Claim(game, 5);
        game.FramesUntil(() => game.Toasts().Contains("恭喜!签到成功!"), "the next day's sign-in");
        game.Client.xitong_jiemian_button_fun(2);
        game.FramesUntil(() => page.DayTexts[5].Content == "周五(已领取)", "the states again");
        Assert.Equal(["周日(未领取)", "周一(未领取)", "周二(未领取)", "周三(未领取)", "周四(已领取)", "周五(已领取)", "周六(未领取)", "全勤(未领取)"],
            page.DayTexts.Select(t => t.Content));
        Assert.Equal(10, game.Gloab.tili);
    }

    [Fact]
    public async Task Full_attendance_needs_all_seven_days_of_the_week()
    {
        await using var game = await StartAsync("e2e00102");
        game.UntilLoggedIn();
        // The start of play reports the stamina too: past it, only a granted sign-in sets it.
        game.FramesUntil(() => game.Gloab.tili == 10, "the stamina at the start of play");
        OpenSignIn(game);
        var clock = (ManualClock)game.Platform.Clock;
        clock.Advance(4 * Day); // Monday
        for (int day = 0; day < 7; day++)
        {
            int index = (day + 1) % 7;
            ClaimGranted(game, index);
            if (day == 5)
            {
                Claim(game, 7);
                game.FramesUntil(() => game.Toasts().Contains("本周签满七天才能领取全勤奖励"), "the refusal before the seventh day");
            }
            clock.Advance(day < 6 ? Day : 0);
        }
        ClaimGranted(game, 7);
        Claim(game, 7);
        game.FramesUntil(() => game.Toasts().Contains("本周全勤奖励已经领取过了"), "the refusal of a second full attendance");
    }

    private static Xiake.Game.Features.SignIn.SignInPage OpenSignIn(LocalGame game)
    {
        game.OpenSystemPage(2);
        return game.Client.view.SignIn;
    }

    // The claim itself, not a tap: the week's toasts rise over the buttons.
    private static void Claim(LocalGame game, int day) => game.Client.qiandao(day);

    // The toasts are a small pool, so a granted claim is seen by the daily counter its reply
    // resets (the stamina is also reported by the refresh that follows each claim).
    private static void ClaimGranted(LocalGame game, int day)
    {
        game.Gloab.maxJ = -1;
        Claim(game, day);
        game.FramesUntil(() => game.Gloab.maxJ == 0, "the sign-in of day " + day);
    }

}
