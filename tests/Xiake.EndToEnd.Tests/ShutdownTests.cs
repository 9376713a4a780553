using Xiake.Game.Features.Notice;

namespace Xiake.EndToEnd.Tests;

public class ShutdownTests
{
    [Fact]
    public async Task A_server_that_stops_cleanly_leaves_the_game_on_its_notice_and_the_game_does_not_come_back_by_itself()
    {
        await using var game = await LocalGame.StartAsync("e2e-stop");
        var c = game.Client;
        game.UntilPlaying();
        await game.Server.Server.StopAsync();
        game.FramesUntil(() => c.view.Notice.Panel.IsShown, "the notice");
        Assert.True(c.StaysOffline);

        // The replay ends and the next battle is asked for: a game that tried to reconnect would
        // have its failure on the notice.
        game.FramesUntil(() => game.Game.Log.Exists(l => l.StartsWith("off line, not sent: battle")), "the next battle's request");
        game.Game.Frames(60);
        Assert.Equal(NoticePanel.InitialText, c.view.Notice.Message.Content);
    }
}
