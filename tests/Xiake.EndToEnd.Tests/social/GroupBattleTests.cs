/*
 * Covers team play from forming the team to the line-up battle, the grid battle, shared experience
 * and a member dropping out. InitializeAsync logs in three clients, and each test begins with
 * FormTeam, which makes the first client captain and the other two members. Until steps every
 * client in the shared list together, so the captain's clock, and with it the server's, moves on
 * while any of them is awaited. HoldingActions keeps battle actions unplayed so that the clients'
 * queues can be compared.
 */
using Xiake.Game.Platform;

namespace Xiake.EndToEnd.Tests.Social;

/// <summary>Three clients form a team against the local server and fight its line-up battle, the server's clock driven by the captain's.</summary>
public sealed class GroupBattleTests : IAsyncLifetime
{
    /// <summary>
    /// Order matters: index 0 is the captain, whose platform supplies the server's clock, and 1 and
    /// 2 are the members in joining order.
    /// </summary>
    private readonly List<TestGame> _games = [];
    private readonly List<TempFolder> _folders = [];
    private InProcessServer _server = null!;

    public async Task InitializeAsync()
    {
        var folder = new TempFolder();
        _folders.Add(folder);
        // The captain's platform has to exist before the server, which takes its clock from it,
        // while the captain's client needs the server's address and so comes after both.
        var captain = GamePlatform.ForTests(folder.File("settings.json"));
        // The fixed seed gives the server's random numbers the same sequence on each run.
        _server = await InProcessServer.StartOnClockOfAsync(captain, o => o with { Random = new Random(5) });
        _games.Add(new TestGame(captain, _server.Address, "e2e-team-a"));
        _games.Add(TestGame.Start(_server.Address, "e2e-team-b"));
        _games.Add(TestGame.Start(_server.Address, "e2e-team-c"));
        Until(() => _games.All(g => g.Client.login), "three logins");
    }

    public async Task DisposeAsync()
    {
        // Clients go before the server they are connected to, and the folder holding the captain's
        // settings goes last.
        foreach (var g in _games) g.Dispose();
        await _server.DisposeAsync();
        foreach (var f in _folders) f.Dispose();
    }

    /// <summary>
    /// Only games still in the list are stepped, so a client taken out of it stands still.
    /// </summary>
    private void Until(Func<bool> condition, string awaited) => TestGame.FramesUntil(_games, condition, awaited);

    private static void Tap(TestGame game, Node node) => Assert.Same(node, game.Platform.Input.TapNode(node));

    private void FormTeam()
    {
        var a = _games[0];
        var captainRow = a.Client.view.Teams.Rows[0];
        Tap(a, a.Client.view.TeamsButton);
        Until(() => a.Client.view.Teams.Action.NthText(0)!.Content == "创建队伍", "the captain's own view without a team");
        Tap(a, a.Client.view.Teams.Action);
        Until(() => captainRow.Text.Content == "  队长:" + a.Gloab.username + "的队伍", "the team created");
        // The members join one after the other, each waiting for its own view to change, so the
        // second client takes row 1 of the captain's view and the third takes row 2.
        foreach (var member in _games.Skip(1))
        {
            var teams = member.Client.view.Teams;
            Tap(member, member.Client.view.TeamsButton);
            Tap(member, teams.OtherTab);
            // InUse is checked along with the text, so a row that is not in use cannot satisfy the
            // wait.
            Until(() => teams.Rows[0].Frame.InUse && teams.Rows[0].Text.Content == "  " + a.Gloab.username + "的队伍", "the captain's team nearby");
            Tap(member, teams.Rows[0].Button);
            Until(() => teams.Rows[0].Text.Content == "  队长:" + a.Gloab.username, "the member's own view");
        }
        // Row 2 is the last place filled, so seeing the third client's name there means the whole
        // team is complete for the captain.
        Until(() => a.Client.view.Teams.Rows[2].Text.Content == "  队员:" + _games[2].Gloab.username, "the captain's view of three");
    }

    /// <summary>Keeps every line-up hidden once shown, so the actions stay queued where the test can read them.</summary>
    private bool HoldingActions(Func<bool> condition)
    {
        // Hiding comes before the condition and is repeated at each check, because a line-up may
        // be shown again between checks and would then start using up its queue.
        foreach (var g in _games) g.Client.view.LineUp.Panel.SetShown(false);
        return condition();
    }

    /// <summary>
    /// Flattens the queue into one string, so that comparing two clients checks the number, the
    /// order and the listed values of the actions at once.
    /// </summary>
    private static string Actions(TestGame g) =>
        string.Join(";", g.Gloab.battle_ss_log.Select(l => $"{l.subject},{l.targer},{l.sh},{l.target_bfb},{l.cri},{l.mat_sh}"));

    [Fact]
    public void Three_clients_see_the_same_line_up_and_actions_in_the_same_order_and_each_its_result()
    {
        FormTeam();
        var a = _games[0];
        Tap(a, a.Client.view.FightButton);
        Until(() => _games.All(g => g.Client.view.LineUp.Panel.IsShown), "every line-up shown");
        var names = _games.Select(g => string.Join(",", g.Client.view.LineUp.FighterSlots.Select(s => s!.NthText(0)!.Content))).ToList();
        Assert.All(names, n => Assert.Equal(names[0], n));
        // The team fills the first three slots in joining order, and the trailing comma requires
        // further fighters after them.
        Assert.StartsWith(string.Join(",", _games.Select(g => g.Gloab.username)) + ",", names[0]);

        // The queues are compared only after every result is in and while nothing has been played,
        // so each one still holds the whole battle.
        Until(() => HoldingActions(() => _games.All(g => g.Client.view.LineUpResult.Panel.IsShown)), "every result");
        Assert.NotEmpty(a.Gloab.battle_ss_log);
        Assert.All(_games, g => Assert.Equal(Actions(a), Actions(g)));
        Assert.All(_games, g => Assert.Equal("恭喜你,战斗胜利", g.Client.view.LineUpResult.Title.Content));

        // Shown again, the captain's line-up plays every queued action.
        var last = a.Gloab.battle_ss_log.GroupBy(l => l.targer).ToDictionary(t => t.Key, t => t.Last().target_bfb);
        a.Client.view.LineUp.Panel.SetShown(true);
        a.FramesUntil(() => a.Gloab.battle_ss_log.Count == 0, "the queue played");
        // An empty queue means the last action has been taken, not that its bar has finished
        // moving, so some extra frames are run.
        a.Frames(25);
        // The expected values were collected before the replay emptied the queue. Grouping keeps
        // the order, so a target with actions ending at 0.6 and then 0.2 must finish at 0.2.
        Assert.All(last, t => Assert.Equal(t.Value, a.Client.view.LineUp.FighterSlots[t.Key]!.FillAmount));
    }

    [Fact]
    public void The_team_mates_idle_wins_reach_every_members_battle_log_as_shared_experience()
    {
        FormTeam();
        Until(() => _games.All(g => g.Client.bendi_txt.Exists(l => l.Contains("获得队友经验:"))), "shared experience in every battle log");
        // The pattern wants a first digit from 1 to 9, so a line sharing 0 experience fails.
        Assert.All(_games, g => Assert.Matches("获得队友经验:[1-9][0-9]*</color>", g.Client.bendi_txt.First(l => l.Contains("获得队友经验:"))));
    }

    [Fact]
    public async Task A_member_who_disconnects_mid_battle_neither_stops_it_nor_loses_its_reward()
    {
        FormTeam();
        var (a, c) = (_games[0], _games[2]);
        Tap(a, a.Client.view.FightButton);
        Until(() => HoldingActions(() => c.Gloab.battle_ss_log.Count > 0), "the first action at the member");
        // Gold and device are read while the client still exists; the device is later the key to
        // its stored row.
        int goldBefore = c.Gloab.jinbi;
        string device = c.Gloab.tapid;
        // Taken out of the list before being disposed, so that neither the following frames nor
        // DisposeAsync touch it again.
        _games.Remove(c);
        c.Dispose();

        Until(() => HoldingActions(() => _games.All(g => g.Client.view.LineUpResult.Panel.IsShown)), "the others' results");
        string reward = a.Client.view.LineUpResult.Body.Content;
        // Takes the text after the first "金币", which must be a bare number: "金币120" gives 120.
        int gold = int.Parse(reward.Split("金币")[1]);
        await _server.Log.UntilAsync("group battle of");
        // A lower bound, not an exact sum, so gold gained in other ways does not fail the test.
        Assert.True(StoredGold(device) >= goldBefore + gold, $"stored gold {StoredGold(device)}, before {goldBefore}, reward {gold}");
    }

    [Fact]
    public void The_captains_tap_on_a_cell_starts_the_grid_battle_that_every_client_builds_plays_and_ends()
    {
        FormTeam();
        var a = _games[0];
        Tap(a, a.Client.view.GridButton);
        Tap(a, a.Client.view.BattleGrid.Cells[26]);
        Until(() => _games.All(g => g.Client.view.BattleGrid.Panel.IsShown && g.Gloab.ss_bat_juese.Count == 7), "every grid set up");
        Until(() => _games.All(g => g.Client.view.GridResult.Panel.IsShown), "every real-time result");
        Assert.All(_games, g => Assert.Equal("关系你获得胜利.", g.Client.view.GridResult.Title.Content));
        // The captain's fighter was moved to the cell it tapped, and the figures followed the moves.
        Assert.Equal(26, a.Gloab.ss_bat_juese[0].weizhi);
        var grid = a.Client.GridAnimation!;
        Assert.Equal(a.Gloab.ss_bat_juese.Take(7).Select(f => f.weizhi), grid.Cells.Take(7));
        // The result may arrive while the last hits still animate: they end on their own.
        a.FramesUntil(() => grid.Actions.Any(act => act.Phase == "end"), "the last hit's animation ending");

        // The battle was a team-dungeon run of each of the three.
        foreach (var g in _games)
        {
            // Both panels are hidden first because the challenge button has to be uncovered to be
            // tapped.
            g.Client.view.GridResult.Panel.SetShown(false);
            g.Client.view.BattleGrid.Panel.SetShown(false);
            g.TapUncovered(g.Client.view.Battle.ChallengeButton);
        }
        Until(() => _games.All(g => g.Client.view.Battle.Challenge.TeamRuns.Content == "团本次数:2"), "two runs left on every challenge panel");
    }

    private long StoredGold(string device) => _server.Scalar("SELECT gold FROM players WHERE device = @device", device);
}
