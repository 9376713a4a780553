/*
 * Drives name changes, attribute and settings queries and the main quest through a real client
 * connection to a test server. Each test starts its own server, logs in by device name, sends
 * commands and compares the replies field by field. Where a change must last, or must not happen,
 * the same device logs in again and its login fields are read, since those show what the server
 * holds and not what it just answered.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class AccountTests
{
    /// <summary>
    /// A name of 1 or 14 characters breaks the length rule of 2 to 12. 侠客10999 has the form of a
    /// new player's default name, 侠客 plus the id, and is refused though no player was renamed to
    /// it; 先来的 is refused because the test gives it to another player first.
    /// </summary>
    public static TheoryData<string, string> RefusedNames => new()
    {
        { "侠", "名字长度需为2到12个字" },
        { "一二三四五六七八九十十一十二", "名字长度需为2到12个字" },
        { "侠[客", "名字不能包含特殊字符" },
        { "侠 客", "名字不能包含特殊字符" },
        { "侠|客", "名字不能包含特殊字符" },
        { "<b>侠客", "名字不能包含特殊字符" },
        { "侠^客=1,2", "名字不能包含特殊字符" },
        { "侠]客", "名字不能包含特殊字符" },
        { "侠客>", "名字不能包含特殊字符" },
        { "侠,客", "名字不能包含特殊字符" },
        { "侠=客", "名字不能包含特殊字符" },
        { "侠\u0007客", "名字不能包含特殊字符" },
        { "侠\uFFFD客", "名字不能包含特殊字符" },
        { "侠客10999", "该名字已被使用" },
        { "先来的", "该名字已被使用" },
    };

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public async Task A_refused_name_gets_a_toast_and_changes_nothing(string name, string toast)
    {
        await using var server = await TestServer.StartAsync();
        await using (var other = await TestClient.LoginAsync(server.Port, "dev-other"))
        {
            // The reply is awaited before this client closes, so the name is taken by the time the
            // second player asks for it, and must stay taken with its holder offline.
            await other.SendRawAsync($"chang_name|先来的|{other.Key}|{other.Id}");
            await other.ExpectAsync("chang_name");
        }
        await using var client = await TestClient.LoginAsync(server.Port, "dev-name");

        await client.SendRawAsync($"chang_name|{name}|{client.Key}|{client.Id}");
        var replies = await client.SyncAsync();
        // The whole list is compared, so any reply besides the toast fails the test.
        Assert.Equal([["xinxi", toast]], replies);

        await using var again = await TestClient.LoginAsync(server.Port, "dev-name");
        Assert.Equal("侠客" + client.Id, again.LoginFields[2]);
    }

    [Fact]
    public async Task An_accepted_name_is_answered_and_kept()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-rename");

        await client.SendRawAsync($"chang_name|独孤求败|{client.Key}|{client.Id}");
        var replies = await client.SyncAsync();
        Assert.Equal(["chang_name", "独孤求败"], replies[0]);
        Assert.Equal(["xinxi", "改名成功"], replies[1]);

        await using var again = await TestClient.LoginAsync(server.Port, "dev-rename");
        Assert.Equal("独孤求败", again.LoginFields[2]);
    }

    [Fact]
    public async Task Attributes_and_settings_answer_in_their_forms()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-attr");

        await client.SendAsync("shuxing", "0", "");
        // Login field 6 holds the same attribute string that shuxing answers for the character,
        // argument 0; argument 1 asks for the clone.
        Assert.Equal(["shuxing", client.LoginFields[6]], await client.ExpectAsync("shuxing"));
        await client.SendAsync("shuxing", "1", "");
        Assert.Equal("分身尚未开启", (await client.ExpectAsync("xinxi"))[1]);
        await client.SendAsync("shezhi_get", "");
        Assert.Equal(["shezhi_get", "0"], await client.ExpectAsync("shezhi_get"));
    }

    [Fact]
    public async Task The_main_quest_is_refused_until_done_then_pays_and_moves_on()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-quest");
        await client.SendAsync("renwu_lingqu", "", "");
        Assert.Equal("任务还没有完成", (await client.ExpectAsync("xinxi"))[1]);

        string progress = "0/10";
        while (progress != "10/10")
        {
            // A battle may bring several zhuxian messages or none; the last one counts, and
            // without one the earlier progress stands.
            var played = await Play.BattleAsync(client, server.Time);
            var quest = played.All.LastOrDefault(m => m[0] == "zhuxian");
            if (quest is not null) progress = quest[3];
        }
        // One more battle is fought to read the gold total, field 4 of its result, as the base for
        // the 200 gold the claim must add.
        int gold = int.Parse((await Play.BattleAsync(client, server.Time)).Result[4]);

        await client.SendAsync("renwu_lingqu", "", "");
        var replies = await client.CollectUntilAsync("zhuxian");
        Assert.Equal(["xinxi", "领取成功"], replies[0]);
        Assert.Equal(["gengxin_jinbi", (gold + 200).ToString()], replies[1]);
        // Field 3 is compared with itself, so the next quest's progress is left open while its
        // title and rewards are fixed.
        Assert.Equal(["zhuxian", "等级达到10", "金币:400,经验:200", replies[^1][3]], replies[^1]);
    }
}
