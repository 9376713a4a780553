using Xiake.Game.Features.Combat;
using Xiake.Game.Shell;

namespace Xiake.EndToEnd.Tests;

public class IdleLoopTests
{
    /// <summary>
    /// Bounds the loop, so a client that stops asking for battles fails the count below instead of
    /// running on.
    /// </summary>
    private const int FrameBudget = 20000;

    [Fact]
    public async Task A_quiet_main_screen_does_not_change_from_frame_to_frame_so_the_window_is_not_drawn_again()
    {
        await using var game = await LocalGame.StartAsync("e2e-quiet");
        var client = game.Client;
        var replay = client.BattleReplay!;
        // The first battle plays to its end and no next one is asked for.
        game.UntilPlaying();
        client.lianjie = false;
        game.FramesUntil(() => game.Gloab.battle_log.Count == 0 && replay.Phase == ReplayStep.End && client.message.Count == 0, "a quiet screen");
        game.Platform.Loop.RunFrames(60);
        var look = new Xiake.Game.Platform.LookRecorder();
        int changed = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            game.Platform.Loop.RunFrames(1);
            look.Begin();
            look.AddTree(game.Platform.Scenes.Current!.Root);
            if (look.End() && frame > 0) changed++;
        }
        Assert.Equal(0, changed);
    }

    [Fact]
    public async Task After_login_the_idle_loop_replays_battle_after_battle_and_the_panel_follows_the_server()
    {
        await using var game = await LocalGame.StartAsync("e2e-idle");
        var client = game.Client;
        var gloab = game.Gloab;
        var replay = client.BattleReplay!;

        int replayed = 0, lines = 0;
        var removals = new List<long>();
        string state = replay.Phase;
        for (int frame = 0; frame < FrameBudget; frame++)
        {
            // Nothing to play and a request outstanding: the next step is the server's.
            if (!client.lianjie && gloab.battle_log.Count == 0) game.Game.WaitQueued(1);
            bool asked = client.lianjie;
            game.Platform.Loop.RunFrames(1);
            if (asked && !client.lianjie) Assert.Empty(gloab.battle_log);
            if (gloab.battle_log.Count < lines) removals.Add(game.Platform.Loop.TickCount);
            lines = gloab.battle_log.Count;
            if (state != ReplayStep.End && replay.Phase == ReplayStep.End)
            {
                replayed++;
                // Within a battle every line took exactly 62 ticks.
                Assert.All(removals.Zip(removals.Skip(1)), p => Assert.Equal(62, p.Second - p.First));
                removals.Clear();
            }
            state = replay.Phase;
            // A third battle is playing; the results of those replayed have been dispatched, its own waits.
            if (replayed >= 2 && lines > 0 && client.message.Count == 0)
            {
                Assert.Equal(replayed, BattleLines(client));
                break;
            }
        }
        Assert.True(replayed >= 2, $"only {replayed} battles replayed in {FrameBudget} frames");
        // A quiet point: the battle plays to its end without a next request, then any command
        // brings its result, the server's clock having passed its replay time.
        client.lianjie = false;
        game.FramesUntil(() => gloab.battle_log.Count == 0 && replay.Phase == ReplayStep.End, "the end of the replay");
        game.Platform.Loop.RunFrames(60);
        client.Send(Xiake.Protocol.Shapes.SettingsRequest.Key, Xiake.Protocol.Shapes.SettingsRequest.Args());
        game.FramesUntil(() => BattleLines(client) == replayed + 1, "the held result");
        Assert.False(client.view.Notice.Panel.IsShown, client.view.Notice.Message.Content);
        Assert.Contains(client.list_liaotian_b, line => line.NthText(0)!.Content.Contains("战斗信息:"));

        var (level, gold) = ((int)game.Server.Scalar($"SELECT level FROM players WHERE id = {gloab.id}"), (int)game.Server.Scalar($"SELECT gold FROM players WHERE id = {gloab.id}"));
        Assert.Equal(level, gloab.level);
        Assert.Equal(gold, gloab.jinbi);
        Assert.Equal(level.ToString(), client.view.Character.Level.Content);
        Assert.Equal(gold.ToString(), client.view.Character.Gold.Content);
    }

    private static int BattleLines(ChatClient client) => client.bendi_txt.Count(l => l.Contains("战斗信息:"));
}
