/*
 * Each test runs one or more full clients against a server of its own and checks the result both
 * on the client's page and in the database. A test first awaits ServeAsync, which sets the shared
 * world that the other helpers use, then stores the players whose level matters, and only then
 * starts clients. From there it acts through taps or direct client calls and lets Frames step the
 * clients until an awaited state appears.
 */
using Xiake.Game.State;

namespace Xiake.EndToEnd.Tests.Pk;

/// <summary>PK battles and the demon realm, the client against the real server, the server's clock the first game's.</summary>
public sealed class PkEndToEndTests : IAsyncLifetime
{
    /// <summary>
    /// Null until ServeAsync has run. The helpers below and DisposeAsync go through it, so a test
    /// has to await ServeAsync before anything else.
    /// </summary>
    private SharedServer _world = null!;

    private List<TestGame> games => _world.Games;

    /// <summary>
    /// The server is not started here because its boss interval differs by test: 20 seconds for the
    /// world boss, and otherwise the default 12 hours, which puts bosses at midnight and noon.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>The server; the world boss comes every given interval from the server day's midnight.</summary>
    private async Task ServeAsync(TimeSpan? worldBoss = null) =>
        _world = await SharedServer.StartAsync(o => o with
        {
            WorldBossInterval = worldBoss ?? TimeSpan.FromHours(12),
            WorldCheckPeriod = TimeSpan.FromMilliseconds(20),
        });

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task An_arena_match_against_a_stored_player_replays_to_its_result_and_moves_the_points_in_the_database_and_on_the_panel()
    {
        await ServeAsync();
        // The rest of the test expects a win, so the two levels are set far apart, 1 against 250.
        await StoreAsync("e2e-rival", level: 1);
        await StoreAsync("e2e-champion", level: 250);
        var game = Start("e2e-champion");
        var client = game.Client;
        // The starting stamina is pinned first, since the later 9 on the page and in the arena row
        // is this 10 less the one point a match costs.
        Assert.Equal(10, game.Gloab.tili);

        client.xitong_dis();
        client.xitong_jiemian_button_fun(5);
        // Comparing the returned node with the button proves that the tap landed on the button
        // itself and not on something drawn over it.
        Assert.Same(client.view.Arena.Match, game.Platform.Input.TapNode(client.view.Arena.Match));
        Frames(() => client.view.Pk.Result.IsShown, "the arena result");

        Assert.Equal("恭喜你!胜利了!", client.view.Pk.Heading.Content);
        Assert.Equal("积分+3,体力-1", client.view.Pk.Line.Content);
        Assert.Equal("竞技场积分:3", client.view.Arena.Points.Content);
        Assert.Equal("玩家体力:9", client.view.Arena.Stamina.Content);
        Assert.Equal(3, Scalar($"SELECT points FROM arena WHERE player_id = {game.Gloab.id}"));
        Assert.Equal(9, Scalar($"SELECT stamina FROM arena WHERE player_id = {game.Gloab.id}"));
        // No tap comes between the result and this wait, so the panel has to hide by itself as
        // frames pass.
        Frames(() => !client.view.Pk.Panel.IsShown, "the panel closing itself");
    }

    [Fact]
    public async Task A_sneak_attack_changes_the_targets_deaths()
    {
        await ServeAsync();
        await StoreAsync("e2e-victim", level: 1);
        await StoreAsync("e2e-assassin", level: 250);
        // The id is assigned when the player is stored, so it is read back here to build the
        // client's entry and to find the victim's row afterwards.
        long victim = Scalar("SELECT id FROM players WHERE device = 'e2e-victim'");
        var game = Start("e2e-assassin");
        // The target is put straight into the client's list, without going through a page, and
        // touxi is then given 0 as its place.
        game.Client.list_wanjia.Add(new wanjia { id = (int)victim, username = "侠客" + victim });
        game.Client.touxi(0);
        Frames(() => game.Client.view.Pk.Result.IsShown, "the sneak attack's result");
        // The target's gold was 100: 1% of it is taken.
        Assert.Equal("金币+1", game.Client.view.Pk.Line.Content);
        // The row checked is the victim's, not the attacker's: the victim has no client running,
        // so the death can only be seen in the database.
        Assert.Equal(1, Scalar($"SELECT deaths_today FROM social WHERE player_id = {victim}"));
    }

    [Fact]
    public async Task The_world_boss_comes_on_the_clock_and_every_logged_in_client_replays_it()
    {
        await ServeAsync(TimeSpan.FromSeconds(20));
        var first = Start("e2e-boss-a");
        var second = Start("e2e-boss-b");
        // Both conditions must hold on both clients at the same moment, which shows that one boss
        // battle reached everyone and not just the client whose clock drives the server.
        Frames(() => games.All(g => g.Gloab.pk_style == "boss_fasong" && g.Client.view.Pk.Panel.IsShown), "the world boss on both clients");
        Frames(() => games.All(g => g.Client.view.Pk.Result.IsShown), "both world-boss results");
        Assert.All(games, g => Assert.StartsWith("金币:", g.Client.view.Pk.Line.Content));
        // The battle asked for the next boss's timer.
        Frames(() => first.Client.view.WorldBossTimer.Content.StartsWith("世界Boss LV:"), "the world-boss timer");
        // Equal levels on both clients show that they were given the same boss.
        Assert.Equal(second.Gloab.enemy_pk_level, first.Gloab.enemy_pk_level);
    }

    [Fact]
    public async Task Two_clients_create_join_and_leave_a_room_and_both_see_the_members_change()
    {
        await ServeAsync();
        var owner = Start("e2e-room-owner");
        var guest = Start("e2e-room-guest");
        guest.Client.mojieBoss_get();
        owner.Client.mojieBoss_get();
        // The view's alpha is part of the condition because filled data alone does not show that
        // the room list is the page on display.
        Frames(() => owner.Client.list_mojieB.Count == 100 && guest.Gloab.mojielq == 0 && RoomView(guest).Rooms.View.Alpha == 1f, "the room lists");

        Assert.Same(RoomView(owner).Rooms.Create, owner.Platform.Input.TapNode(RoomView(owner).Rooms.Create));
        // The guest makes no new request after the owner's tap, so the entry has to reach its list
        // by itself.
        Frames(() => guest.Client.list_button_room.Count == 1, "the new room on the guest's list");
        Assert.Equal(owner.Gloab.username + "的房间", guest.Client.list_button_room[0].Label!.Content);
        Assert.True(guest.Client.list_button_room[0].Tap());
        Frames(() => Members(owner).Count == 2 && Members(guest).Count == 2, "both members on both clients");
        // The comparison is ordered: the owner comes first and the guest who joined comes second.
        Assert.Equal([owner.Gloab.username, guest.Gloab.username], Members(owner));

        Assert.True(RoomView(guest).MyRoom.Leave.Tap());
        // Both sides are awaited: the owner's member list shrinks to one, and the guest is
        // returned to the room list.
        Frames(() => Members(owner).Count == 1 && RoomView(guest).Rooms.View.Alpha == 1f, "the guest gone from the room");
        Assert.Equal([owner.Gloab.username], Members(owner));
    }

    [Fact]
    public async Task A_floor_boss_won_gives_the_energy_and_pet_shards_its_panel_offers_to_the_pet_page_the_backpack_and_the_database()
    {
        await ServeAsync();
        long id = await StoreAsync("e2e-demon-floor", level: 250);
        // Scalar reads a value back, so the update ends in RETURNING to supply one. The starting
        // energy of 5 lets the test tell adding from overwriting: 5 + 2000 must give 2005.
        Scalar($"UPDATE pets SET open = 1, level = 1, energy = 5 WHERE player_id = {id} RETURNING player_id");
        var game = Start("e2e-demon-floor");
        var client = game.Client;

        client.mojie_battle_fun(0);
        Frames(() => client.view.DemonBoss.Panel.IsShown, "the floor boss panel");
        Assert.Equal("战斗胜利后,玩家可以获得金币:1000,获得能量:2000,获得元宝300,获得宠物碎片:100", client.view.DemonBoss.Reward.Content);
        Assert.Same(client.view.DemonBoss.Fight, game.Platform.Input.TapNode(client.view.DemonBoss.Fight));
        Frames(() => client.view.Pk.Result.IsShown, "the floor boss's result");

        Assert.Equal("金币:1000,能量:2000,元宝:300,宠物碎片:100", client.view.Pk.Line.Content);
        // Single also fails if the shards were split over two entries with wid 11, so this checks
        // one stack of 100, the amount the panel offered.
        Assert.Equal(100, client.list_wupin.Single(s => s.wid == 11).count);
        Assert.Equal("宠物能量:2005", client.view.Pets.Energy.Content);
        Assert.Equal(2005, Scalar($"SELECT energy FROM pets WHERE player_id = {id}"));
        Assert.Equal(100, Scalar($"SELECT count FROM items WHERE player_id = {id} AND wid = 11"));
    }

    private static Game.Features.DemonRealm.DemonRealmPanel RoomView(TestGame g) => g.Client.view.DemonRealm;

    /// <summary>
    /// Visibility is read from alpha: a hidden room view gives an empty list, and member slots not
    /// at alpha 1 are skipped. A client outside any room therefore counts 0 members, which lets the
    /// tests wait on the count alone.
    /// </summary>
    private static List<string> Members(TestGame g) =>
        RoomView(g).MyRoom.View.Alpha != 1f ? [] :
        [.. RoomView(g).MyRoom.Members.Where(m => m.Alpha == 1f).Select(m => Game.Features.DemonRealm.MyRoomView.NameOf(m).Content)];

    private void Frames(Func<bool> condition, string awaited) => _world.Frames(condition, awaited);

    private TestGame Start(string device) => _world.Start(device);

    /// <summary>
    /// The level is passed on as a column assignment, such as "level = 250", and the stored
    /// player's id comes back.
    /// </summary>
    private Task<long> StoreAsync(string device, int level) => _world.StoreAsync(device, $"level = {level}");

    private long Scalar(string sql) => _world.Scalar(sql);
}
