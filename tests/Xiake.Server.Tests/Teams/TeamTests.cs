/*
 * Exercises teams through real client connections: creating, listing, joining, leaving,
 * disconnecting and sharing. Each test starts a fresh server and relies on its first team having
 * the id 1. Clients wait for the answer to one step before another client builds on it, because
 * commands on different sockets have no order between them. Messages pushed to a member who asked
 * for nothing are read with the same ExpectAsync as replies.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Teams;

public class TeamTests
{
    /// <summary>
    /// The name is taken from the login reply because the server chooses it; the tests need it to
    /// recognise members in team messages.
    /// </summary>
    private static async Task<(TestClient Client, string Name)> LoginAsync(TestServer server, string device)
    {
        var client = await TestClient.LoginAsync(server.Port, device);
        return (client, client.LoginFields[2]);
    }

    [Fact]
    public async Task Create_join_and_leave_hand_the_team_on_and_the_last_one_out_disbands_it()
    {
        await using var server = await TestServer.StartAsync();
        var (a, nameA) = await LoginAsync(server, "team-a");
        var (b, nameB) = await LoginAsync(server, "team-b");
        // A deconstructed variable cannot be declared with await using, so these extra names exist
        // to have the clients disposed at the end.
        await using var _a = a;
        await using var _b = b;

        // With "0" a client asks about its own team, and the _n answer means it has none. With
        // "1", as used further down, it gets the list of teams in an _f answer.
        await a.SendAsync("zudui_xiangqing", "0", "");
        Assert.Equal(["zudui_xiangqing_n"], await a.ExpectAsync("zudui_xiangqing_n"));
        await a.SendAsync("chuangj_duiwu_send", "");
        Assert.Equal(["chuangj_duiwu_send"], await a.ExpectAsync("chuangj_duiwu_send"));
        // The tab's form, without the empty field.
        await b.SendAsync("zudui_xiangqing", "1");
        var nearby = await b.ExpectAsync("zudui_xiangqing_f");
        Assert.Equal(["zudui_xiangqing_f", nameA + "[1"], nearby);

        // The text field is not read: only the id says which team.
        await b.SendAsync("jiaru_duiwu_send", "1", "随便写点");
        // Both the joiner and the captain get the full member list, captain first.
        Assert.Equal(["zudui_xiangqing_y", nameA + "[" + nameB], await b.ExpectAsync("zudui_xiangqing_y"));
        Assert.Equal(["zudui_xiangqing_y", nameA + "[" + nameB], await a.ExpectAsync("zudui_xiangqing_y"));

        // The captain leaves: the team is the other member's now.
        await a.SendAsync("chuangj_duiwu_send", "");
        // The command that created the team also leaves it when sent by a member; the _n answer
        // confirms that the sender is now without one.
        await a.ExpectAsync("zudui_xiangqing_n");
        Assert.Equal(["zudui_xiangqing_y", nameB], await b.ExpectAsync("zudui_xiangqing_y"));
        await a.SendAsync("zudui_xiangqing", "1", "");
        Assert.Equal(["zudui_xiangqing_f", nameB + "[1"], await a.ExpectAsync("zudui_xiangqing_f"));

        await b.SendAsync("chuangj_duiwu_send", "");
        await b.ExpectAsync("zudui_xiangqing_n");
        await a.SendAsync("zudui_xiangqing", "1", "");
        // Only the key is left in the answer, without any team entry, so the team went with its
        // last member.
        Assert.Equal(["zudui_xiangqing_f"], await a.ExpectAsync("zudui_xiangqing_f"));
    }

    /// <summary>
    /// The first three rows name no team: an unused number, text that is not a number, and a
    /// negative one. The last names the existing team, which its three members have filled.
    /// </summary>
    [Theory]
    [InlineData("9", "队伍不存在")]
    [InlineData("x", "队伍不存在")]
    [InlineData("-1", "队伍不存在")]
    [InlineData("1", "队伍已满")]
    public async Task A_join_that_cannot_be_granted_is_refused_with_a_toast_and_changes_nothing(string team, string toast)
    {
        await using var server = await TestServer.StartAsync();
        var members = new List<TestClient>();
        for (int i = 0; i < 3; i++) members.Add((await LoginAsync(server, "full-" + i)).Client);
        await members[0].SendAsync("chuangj_duiwu_send", "");
        await members[0].ExpectAsync("chuangj_duiwu_send");
        // Starts at 1 because member 0 created the team. Waiting for each answer ensures that the
        // team is full before the late client tries.
        for (int i = 1; i < 3; i++)
        {
            await members[i].SendAsync("jiaru_duiwu_send", "1", "");
            await members[i].ExpectAsync("zudui_xiangqing_y");
        }
        await using var late = (await LoginAsync(server, "late")).Client;
        await late.SendAsync("jiaru_duiwu_send", team, "");
        Assert.Equal(["xinxi", toast], await late.ExpectAsync("xinxi"));
        // Asks for the late client's own team to show that the refused join left it without one.
        await late.SendAsync("zudui_xiangqing", "0", "");
        await late.ExpectAsync("zudui_xiangqing_n");
        // A member cannot join a second team.
        await members[1].SendAsync("jiaru_duiwu_send", "1", "");
        // The team asked for is also full, so this toast shows that membership is checked before
        // the free places.
        Assert.Equal(["xinxi", "你已经有队伍了"], await members[1].ExpectAsync("xinxi"));
        foreach (var m in members) await m.DisposeAsync();
    }

    [Fact]
    public async Task A_captain_who_disconnects_hands_the_team_on()
    {
        await using var server = await TestServer.StartAsync();
        var (a, _) = await LoginAsync(server, "drop-a");
        var (b, nameB) = await LoginAsync(server, "drop-b");
        await using var _b = b;
        await a.SendAsync("chuangj_duiwu_send", "");
        await a.ExpectAsync("chuangj_duiwu_send");
        await b.SendAsync("jiaru_duiwu_send", "1", "");
        await b.ExpectAsync("zudui_xiangqing_y");
        // Closes the socket without sending a leave command; the remaining member must hear of the
        // change unasked.
        await a.DisposeAsync();
        Assert.Equal(["zudui_xiangqing_y", nameB], await b.ExpectAsync("zudui_xiangqing_y"));
    }

    [Fact]
    public async Task Sharing_notifies_everyone_at_most_once_a_minute_per_team()
    {
        await using var server = await TestServer.StartAsync();
        var (a, nameA) = await LoginAsync(server, "share-a");
        var (other, _) = await LoginAsync(server, "share-b");
        await using var _a = a;
        await using var _o = other;
        await a.SendAsync("fenxiang_duiwu_send", "");
        Assert.Equal(["xinxi", "你还没有队伍"], await a.ExpectAsync("xinxi"));
        await a.SendAsync("chuangj_duiwu_send", "");
        // Sent without waiting for the reply to the creation. Replies on one connection keep their
        // order, so the last two messages collected are the answer to the share and then the
        // notice, which reaches the sharer too.
        await a.SendAsync("fenxiang_duiwu_send", "");
        var replies = await a.CollectUntilAsync("xitong");
        string notice = nameA + "的队伍正在招募队员,快来加入吧!";
        Assert.Equal(["fenxiang_duiwu_send"], replies[^2]);
        Assert.Equal(["xitong", notice], replies[^1]);
        Assert.Equal(["xitong", notice], await other.ExpectAsync("xitong"));

        // The limit is tested at its edge: 59 seconds after the share is refused, and one more
        // second, exactly 60, is allowed. The refused attempt in between does not start the minute
        // again.
        server.Time.Advance(TimeSpan.FromSeconds(59));
        await a.SendAsync("fenxiang_duiwu_send", "");
        Assert.Equal(["xinxi", "一分钟内只能分享一次"], await a.ExpectAsync("xinxi"));
        server.Time.Advance(TimeSpan.FromSeconds(1));
        await a.SendAsync("fenxiang_duiwu_send", "");
        Assert.Equal(["fenxiang_duiwu_send"], await a.ExpectAsync("fenxiang_duiwu_send"));
    }
}
