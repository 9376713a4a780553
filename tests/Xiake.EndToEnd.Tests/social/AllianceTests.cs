using Xiake.Game.Features.Menu;

namespace Xiake.EndToEnd.Tests.Social;

/// <summary>The alliance battle and the salary, full clients against the real server on the first client's clock.</summary>
public sealed class AllianceTests
{
    [Fact]
    public async Task An_alliance_battle_replays_and_the_page_shows_the_sides_new_score_before_the_replay_ends()
    {
        await using var world = await SharedServer.StartAsync();
        // Odd ids are the demon side, even ids the god side.
        await world.StoreAsync("e2e-demon");
        await world.StoreAsync("e2e-god", "level = 250");
        var god = world.Start("e2e-god");
        var demon = world.Start("e2e-demon");
        var battle = god.Client.view.AllianceBattle;
        god.OpenSystemPage(SystemMenu.Alliance);
        god.Platform.Input.TapNode(god.Client.view.Alliance.Battle);
        world.Frames(() => battle.Remaining.Content == "剩余次数:3", "the alliance-battle page");
        Assert.Equal("  神盟积分:0", battle.GodScore.Content);

        Social.Confirmed(god, battle.Choices[0]);
        world.Frames(() => god.Gloab.pk_style == "lm_battle" && god.Client.view.Pk.Panel.IsShown, "the alliance battle's replay");
        // The page is asked for again as soon as the battle is queued. Its answer is awaited
        // without frames: the replay plays on frames, and on a loaded machine could end first.
        god.Until(() => battle.GodScore.Content == "  神盟积分:5"
            || god.Client.message.HoldsAny(m => m.StartsWith(Xiake.Protocol.Shapes.AllianceBattlePage.Key + "|")), "the page's answer");
        world.Frames(() => battle.GodScore.Content == "  神盟积分:5", "the god side's new score");
        Assert.False(god.Client.view.Pk.Result.IsShown);
        Assert.Equal("剩余次数:2", battle.Remaining.Content);
        Assert.Equal("  魔盟积分:0", battle.DemonScore.Content);

        world.Frames(() => god.Client.view.Pk.Result.IsShown, "the alliance battle's result");
        Assert.Equal("积分+5", god.Client.view.Pk.Line.Content);
        Assert.Equal(5, world.Scalar($"SELECT points FROM social WHERE player_id = {god.Gloab.id}"));
        Assert.Equal(0, world.Scalar($"SELECT points FROM social WHERE player_id = {demon.Gloab.id}"));
    }

    [Fact]
    public async Task The_salary_is_paid_once_a_day_from_nine_in_the_evening_into_the_mailbox()
    {
        await using var world = await SharedServer.StartAsync();
        await world.StoreAsync("e2e-member", "gold = 5000");
        var game = world.Start("e2e-member");
        var page = game.Client.view.Alliance;
        game.OpenSystemPage(SystemMenu.Alliance);
        Social.Confirmed(game, page.Donate);
        world.Frames(() => game.Toasts().Contains("捐赠成功!"), "the donation");

        // The clock starts at 08:00.
        Social.Confirmed(game, page.Salary);
        world.Frames(() => game.Toasts().Contains("每晚9点后才能领取工资"), "the refusal before nine");
        world.Clock.Advance(TimeSpan.FromHours(13));
        Social.Confirmed(game, page.Salary);
        world.Frames(() => game.Toasts().Contains("发工资成功!"), "the salary");
        Social.Confirmed(game, page.Salary);
        world.Frames(() => game.Toasts().Contains("今天已经领过工资了"), "the refusal of a second salary");

        world.Clock.Advance(TimeSpan.FromDays(1));
        Social.Confirmed(game, page.Salary);
        world.Frames(() => world.Scalar($"SELECT COUNT(*) FROM mail WHERE player_id = {game.Gloab.id} AND text LIKE '联盟工资%'") == 2, "the next day's salary");
        // The treasury is 900 after the first salary: a tenth of it.
        game.OpenSystemPage(SystemMenu.Mail);
        var rows = game.Client.view.Mail.Rows;
        world.Frames(() => rows.Any(r => r.Content == "联盟工资:金币90"), "the next day's salary in the mailbox");
        Assert.Single(rows, r => r.Content == "联盟工资:金币100");
    }
}
