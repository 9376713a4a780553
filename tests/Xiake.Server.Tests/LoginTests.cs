/*
 * Checks how a session begins, is replaced and ends: creating a player, the key that signs later
 * commands, version refusal, reconnecting, logging in again, and the credit for time away. Most
 * tests use TestClient.LoginAsync, which does the handshake and keeps the reply in LoginFields;
 * tests about the handshake itself or the tail of a command send raw text. Time passes only when a
 * test advances the server's clock. A test that measures time away must first wait for the logout
 * to be recorded, which WaitForLogoutAsync does by watching the log.
 */
using Xiake.Protocol;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class LoginTests
{
    [Fact]
    public async Task Login_creates_a_player_and_answers_with_the_eleven_fields()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "12345678");

        var f = client.LoginFields;
        // Twelve entries are the command's name and the eleven fields, so the indexes below start
        // at 1.
        Assert.Equal(12, f.Length);
        Assert.Matches("^[0-9a-f]{32}$", f[1]);
        // A new player's name is made of a fixed word and the id, which is itself the fourth
        // field. Later tests build the expected names in the same way.
        Assert.Equal("侠客" + f[4], f[2]);
        Assert.Equal("1", f[3]);
        Assert.Equal(10, f[5].Split('[').Length);
        var attributes = f[6].Split('[');
        Assert.Equal(10, attributes.Length);
        Assert.All(attributes, a => Assert.True(int.TryParse(a, out int v) && v > 0, a));
        Assert.Equal("100", f[7]);
        Assert.All(new[] { f[8], f[9], f[11] }, v => Assert.Equal("0", v));
        Assert.Equal("0[0[0", f[10]);

        // A player who has just been created has no time away, so all five values of the summary
        // are zero.
        await client.SendAsync("lixian", "", "");
        Assert.Equal(["lixian", "0", "0", "0", "0", "0"], await client.ExpectAsync("lixian"));
        await client.SendAsync("login_get", "", "");
        // On a fresh login the initial data includes the item list, so getwupin can serve as the
        // stop mark. After a reconnect that list is absent and another mark is needed.
        var initial = await client.CollectUntilAsync("getwupin");
        Assert.Contains(initial, m => m[0] == "zhuxian" && m.Length == 4);
        await client.SendAsync("getwuqi", "", "");
        Assert.Equal(["getwuqi", "0"], await client.ExpectAsync("getwuqi"));
    }

    [Fact]
    public async Task Each_login_issues_a_fresh_key_for_the_same_player_and_the_old_key_stops_working()
    {
        await using var server = await TestServer.StartAsync();
        await using var first = await TestClient.LoginAsync(server.Port, "dev-1");
        await using var second = await TestClient.LoginAsync(server.Port, "dev-1");

        Assert.Equal(first.Id, second.Id);
        Assert.NotEqual(first.Key, second.Key);
        // The second login of the device ends the first session: the server closes its connection,
        // while the newer one goes on answering.
        Assert.True(await first.ClosedByServerAsync());
        await second.SyncAsync();
    }

    [Fact]
    public async Task After_a_reconnect_the_initial_data_leaves_out_the_lists_the_client_still_holds()
    {
        await using var server = await TestServer.StartAsync();
        // This session only creates the player, so that the reconnect below meets an existing one.
        await using (await TestClient.LoginAsync(server.Port, "dev-re")) { }
        await using var again = await TestClient.ConnectAsync(server.Port);
        await again.SendRawAsync(Command.BuildLogin(relogin: true, "dev-re"));
        var login = await again.ExpectAsync("login");
        // The raw connection has no helper to add the tail, so the key and the id are taken from
        // the login reply and passed to Command.Build by hand.
        await again.SendRawAsync(Command.Build(login[1], login[4], "login_get", "", ""));
        await again.SendRawAsync(Command.Build(login[1], login[4], "shezhi_get", ""));
        // shezhi_get was sent after login_get, and its reply marks the end of the initial data. If
        // the item list had been sent, it would have arrived before this mark.
        var replies = await again.CollectUntilAsync("shezhi_get");
        Assert.Contains(replies, m => m[0] == "zhuxian");
        Assert.DoesNotContain(replies, m => m[0] == "getwupin");
    }

    [Fact]
    public async Task A_login_again_on_the_same_connection_leaves_the_team_and_the_room_as_a_disconnect_does()
    {
        await using var server = await TestServer.StartAsync();
        await using var captain = await TestClient.LoginAsync(server.Port, "again-captain");
        await using var member = await TestClient.LoginAsync(server.Port, "again-member");
        // Neither player has been renamed, so the names can be worked out from the ids.
        string captainName = "侠客" + captain.Id, memberName = "侠客" + member.Id;
        await captain.SendAsync("chuangj_duiwu_send", "");
        await captain.ExpectAsync("chuangj_duiwu_send");
        await member.SendAsync("jiaru_duiwu_send", "1", "");
        Assert.Equal(["zudui_xiangqing_y", captainName + "[" + memberName], await member.ExpectAsync("zudui_xiangqing_y"));
        await captain.SendAsync("mojie_cjroom", "");
        await captain.ExpectAsync("mojieBoss_get_y");
        await member.SendAsync("jinru_mjroom", "1");
        Assert.Equal(["mojieBoss_get_y", "1", captainName, memberName], await member.ExpectAsync("mojieBoss_get_y"));

        // Within the idle time-out, so that nobody is closed for silence.
        server.Time.Advance(TimeSpan.FromMinutes(4));
        await captain.LoginAgainAsync("again-captain");
        // The logout was written: the minutes spent online are not credited as time away.
        await captain.SendAsync("lixian", "", "");
        Assert.Equal(["lixian", "0", "0", "0", "0", "0"], await captain.ExpectAsync("lixian"));
        var seen = await member.SyncAsync();
        // The member is told about both departures: the team and the room now list the member
        // alone.
        Assert.Contains(["zudui_xiangqing_y", memberName], seen);
        Assert.Contains(["mojieBoss_get_y", "1", memberName], seen);
        // Free to start over: no team of its own left behind, and the other team open to it.
        await captain.SendAsync("zudui_xiangqing", "0", "");
        Assert.Equal(["zudui_xiangqing_n"], await captain.ExpectAsync("zudui_xiangqing_n"));
        await captain.SendAsync("zudui_xiangqing", "1", "");
        // Seen from outside, team 1 still exists under the member's name with one person in it.
        Assert.Equal(["zudui_xiangqing_f", memberName + "[1"], await captain.ExpectAsync("zudui_xiangqing_f"));
        await captain.SendAsync("jiaru_duiwu_send", "1", "");
        // The member comes first now, as the one who kept the team; the former captain is listed
        // second, as someone who joined.
        Assert.Equal(["zudui_xiangqing_y", memberName + "[" + captainName], await captain.ExpectAsync("zudui_xiangqing_y"));
    }

    /// <summary>
    /// Ten logins of one unknown device race to create it. Exactly one player must result,
    /// whichever of them gets there first.
    /// </summary>
    [Fact]
    public async Task Simultaneous_logins_of_a_new_device_make_one_player()
    {
        await using var server = await TestServer.StartAsync();
        // Each login closes the device's earlier session, possibly before it got its reply.
        var attempts = await Task.WhenAll(Enumerable.Range(0, 10).Select(async _ =>
        {
            // A login overtaken by a later one may lose its connection before the reply. That is
            // an accepted outcome here, so it counts as null and is filtered out below.
            try { return await TestClient.LoginAsync(server.Port, "dev-rush"); }
            catch (IOException) { return null; }
        }));
        var ids = attempts.OfType<TestClient>().Select(c => c.Id).Distinct().ToList();
        foreach (var c in attempts.OfType<TestClient>()) await c.DisposeAsync();

        Assert.Equal(["10001"], ids);
        Assert.DoesNotContain(server.LogLines, l => l.Contains("failed"));
        await using var next = await TestClient.LoginAsync(server.Port, "dev-after");
        // The next id in line is 10002, so the race used up a single id.
        Assert.Equal("10002", next.Id);
    }

    [Fact]
    public async Task A_wrong_version_gets_banben_and_creates_nobody()
    {
        await using var server = await TestServer.StartAsync();
        await using (var old = await TestClient.ConnectAsync(server.Port))
        {
            await old.SendRawAsync("login|dev-old|1.1");
            Assert.Equal(["banben"], await old.ExpectAsync("banben"));
        }
        await using var client = await TestClient.LoginAsync(server.Port, "dev-new");
        // Ids start at 10001. The new device receives that first id, which shows that the refused
        // login created no player.
        Assert.Equal("10001", client.Id);
    }

    /// <summary>
    /// {0} is the command, {1} the correct key and {2} the correct id. The forms with a leading
    /// zero, a plus sign or a trailing space would give the same number if parsed loosely, so they
    /// pass as forged only while the id is compared exactly. The last two forms leave the key empty
    /// or out.
    /// </summary>
    public static TheoryData<string> ForgedTails => new()
    {
        "{0}|WRONGKEY|{2}",
        "{0}|{1}|99999",
        "{0}|{1}|0{2}",
        "{0}|{1}|+{2}",
        "{0}|{1}|{2} ",
        "{0}||{2}",
        "{0}|{2}",
    };

    [Theory]
    [MemberData(nameof(ForgedTails))]
    public async Task A_command_whose_tail_does_not_match_changes_nothing_and_is_logged_without_the_key(string form)
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-2");

        // Both commands would leave a trace if accepted: a new name, and the messages of a battle.
        await client.SendRawAsync(string.Format(form, "chang_name|无名氏", client.Key, client.Id));
        await client.SendRawAsync(string.Format(form, "battle", client.Key, client.Id));
        Assert.Empty(await client.SyncAsync());

        await using var again = await TestClient.LoginAsync(server.Port, "dev-2");
        Assert.Equal("侠客" + client.Id, again.LoginFields[2]);
        Assert.Equal("100", again.LoginFields[7]);
        Assert.DoesNotContain(server.LogLines, l => l.Contains(client.Key));
        // Either wording is accepted, because the forms differ in how many fields they send.
        Assert.Contains(server.LogLines, l => l.Contains("does not match") || l.Contains("too few fields"));
    }

    [Fact]
    public async Task The_offline_summary_fills_the_time_away_with_battles_and_credits_them()
    {
        await using var server = await TestServer.StartAsync();
        int goldBefore;
        await using (var client = await TestClient.LoginAsync(server.Port, "dev-away"))
        {
            // One battle is played first, and the fifth entry of its result is the gold the player
            // holds when leaving.
            var played = await Play.BattleAsync(client, server.Time);
            goldBefore = int.Parse(played.Result[4]);
        }
        // The time away is counted from the recorded logout, so the clock must not move before it
        // is written.
        await WaitForLogoutAsync(server);
        server.Time.Advance(TimeSpan.FromHours(1));

        await using var back = await TestClient.LoginAsync(server.Port, "dev-away");
        await back.SendAsync("lixian", "", "");
        var summary = (await back.ExpectAsync("lixian"))[1..].Select(int.Parse).ToArray();
        int battles = summary[0], won = summary[1], lost = summary[2], exp = summary[3], gold = summary[4];

        // Battles last from about 2.5 s (two lines) to 37 s (thirty lines).
        Assert.InRange(battles, 3600 / 38, 3600 / 2);
        // An hour allows between 3600 / 38 = 94 and 1800 battles, and each of them is either won
        // or lost.
        Assert.Equal(battles, won + lost);
        Assert.True(exp > 0 && gold > 0);
        // The gold in the login reply already includes the credit: it is added during the login,
        // before the summary is requested.
        Assert.Equal(goldBefore + gold, int.Parse(back.LoginFields[7]));
        Assert.True(int.Parse(back.LoginFields[3]) > 1, "an hour of battles raises the level");

        // Sent once; a second request reports nothing new.
        await back.SendAsync("lixian", "", "");
        Assert.Equal("0", (await back.ExpectAsync("lixian"))[1]);
    }

    [Fact]
    public async Task Time_away_beyond_twelve_hours_counts_as_twelve()
    {
        await using var server = await TestServer.StartAsync();
        await using (await TestClient.LoginAsync(server.Port, "dev-long")) { }
        await WaitForLogoutAsync(server);
        // Thirty days at 38 seconds a battle would give over 68,000 battles, far above the upper
        // bound of 21,600, so a missing limit cannot go unnoticed.
        server.Time.Advance(TimeSpan.FromDays(30));

        await using var back = await TestClient.LoginAsync(server.Port, "dev-long");
        await back.SendAsync("lixian", "", "");
        int battles = int.Parse((await back.ExpectAsync("lixian"))[1]);
        Assert.InRange(battles, 12 * 3600 / 38, 12 * 3600 / 2);
    }

    /// <summary>Waits until the server has ended as many sessions as given (their logout is then written).</summary>
    internal static Task WaitForLogoutAsync(TestServer server, int sessions = 1) => server.Log.UntilAsync(": closed", sessions);
}
