namespace Xiake.EndToEnd.Tests.Rewards;

public class UnfinishedTasksTests
{
    // Player 10001, active at the clients' start (Thursday 2026-01-01, 08:00 UTC), with 4 of today's arena stamina left.
    private const string TiredSeed = """
        INSERT INTO players (id, device, name, level, exp, gold, rage, last_active_ms) VALUES (10001, @device, '侠客10001', 1, 0, 100, 0, 1767254400000);
        INSERT INTO arena (player_id, stamina, stamina_day) VALUES (10001, 4, '2026-01-01');
        """;

    [Fact]
    public async Task After_a_sign_in_the_refresh_puts_the_stamina_the_client_guessed_right()
    {
        await using var game = await LocalGame.StartAsync("e2e-tasks", o => o with { TimeZone = TimeZoneInfo.Utc }, TiredSeed);
        game.UntilLoggedIn();
        game.FramesUntil(() => game.Gloab.tili == 4, "the stamina at the start of play");

        game.Client.qiandao(4);
        game.FramesUntil(() => game.Toasts().Contains("恭喜!签到成功!"), "the sign-in");
        // The sign-in reply sets 10 on the client's own guess; the refresh it sends brings the truth.
        Assert.Equal(10, game.Gloab.tili);
        game.FramesUntil(() => game.Gloab.tili == 4, "the stamina from the refresh");
    }
}
