/*
 * Takes the doubled bonus and reads the battle log to see 14 experience a win become 28 and, sixty
 * minutes later, 14 again.
 */
using static Xiake.EndToEnd.Tests.Rewards.RewardSteps;

namespace Xiake.EndToEnd.Tests.Rewards;

public class ExchangeTests
{
    [Fact]
    public async Task A_doubled_bonus_doubles_the_experience_of_the_next_idle_battles_until_its_hour_is_over()
    {
        await using var game = await LocalGame.StartAsync("e2e00301");
        game.UntilLoggedIn();
        // The first monster at the first difficulty gives 14 experience a win, for the first six levels.
        game.FramesUntil(() => Wins(game, 14) > 0, "a battle won without a bonus");
        RedeemDevelopmentCode(game);

        game.Client.duihuan_chushi();
        game.FramesUntil(() => game.Client.view.Exchange.Bonus.Content == "当前无加成", "the exchange panel");
        game.Client.duihuan_send(0);
        game.FramesUntil(() => game.Client.view.Exchange.Bonus.Content == "当前加成为:2倍,时间:60", "the doubled bonus");
        game.FramesUntil(() => Wins(game, 28) >= 2, "two battles won with the bonus");

        Clock(game).Advance(TimeSpan.FromMinutes(60));
        // The log still holds wins from before the bonus, so they are counted first and only a
        // further one proves that the bonus has ended.
        int plain = Wins(game, 14);
        game.FramesUntil(() => Wins(game, 14) > plain, "a battle won after the bonus ended");
        game.Client.duihuan_chushi();
        game.FramesUntil(() => game.Client.view.Exchange.Bonus.Content == "当前无加成", "the bonus gone");
    }

    /// <summary>
    /// The comma after the number ends it: without it, 14 would also match a win of 140.
    /// </summary>
    private static int Wins(LocalGame game, int experience) =>
        game.Client.bendi_txt.Count(l => l.Contains("战胜了") && l.Contains($",获得经验{experience},"));
}
