/*
 * Plays the world map and city rules through a running server, sending the client's text commands
 * and comparing the replies in order. Each test starts its own server, seeds players through
 * PlayerAsync, then logs them in; because PlayerAsync restarts the server, the logins have to come
 * after the last seeding. FoundAsync gives a player a city and MapAsync reads the 25 cells around
 * that player. A cell reads "1" for the viewer's own city, "0" for another player's, "2" for the
 * village and "-1" for free ground.
 */
using Xiake.Server.Tests.Support;
using static Xiake.Server.Tests.World.WorldSteps;

namespace Xiake.Server.Tests.World;

/// <summary>
/// The view is five cells wide with the viewer at index 12, so a step east adds 1 and a step south
/// adds 5: SouthEast is 12 + 5 + 1 = 18 and North is 12 - 5 = 7.
/// </summary>
public class CityTests
{
    // View cells row by row around the viewer; the novice village is the world's middle.
    private const int North = 7, Centre = 12, East = 13, West = 11, SouthEast = 18;

    [Fact]
    public async Task A_city_is_founded_on_the_free_cell_nearest_the_village_and_a_second_player_sees_it_and_its_upgrade_costs_a_stone()
    {
        await using var server = await TestServer.StartAsync();
        await PlayerAsync(server, "dev-city-a", stones: 2);
        await PlayerAsync(server, "dev-city-b", stones: 1);
        await using var a = await TestClient.LoginAsync(server.Port, "dev-city-a");
        await using var b = await TestClient.LoginAsync(server.Port, "dev-city-b");

        await a.SendAsync("ditu_chuangjian", "0", "长安");
        // One of the two seeded stones (item 2) is spent on founding, so the item message reports
        // 1 left.
        Assert.Equal([["ditu_chuangjian"], ["wupin_jian", "2", "1"]], await a.SyncAsync());
        var view = await MapAsync(a);
        // The village to the south-east puts this city one step north-west of it. East, directly
        // north of the village, is still free, and the second city lands there.
        Assert.Equal(("1", "2", "-1"), (view[Centre], view[SouthEast], view[East]));

        await FoundAsync(b, "洛阳");
        Assert.Equal(("0", "1"), ((await MapAsync(b))[West], (await MapAsync(b))[Centre]));
        Assert.Equal("0", (await MapAsync(a))[East]);

        await a.SendAsync("shengji_zhucheng", "");
        // The upgrade takes the last stone, which is what makes the next upgrade fail for lack of
        // stones.
        Assert.Equal([["shengji_zhucheng", "主城升级成功,当前等级Lv:2"], ["wupin_jian", "2", "0"]], await a.SyncAsync());
        await a.SendAsync("shengji_zhucheng", "");
        await a.SendAsync("ditu_chuangjian", "0", "又一城");
        await a.SendAsync("wode_cheng_get", "");
        // The founding is refused for the existing city although no stone is left either, and the
        // last reply shows the city still at level 2 after both refusals.
        Assert.Equal([["xinxi", "建造石不够"], ["xinxi", "你已经有城镇了"], ["wode_cheng_get", "2"]], await a.SyncAsync());

        // The map is read again from the stored cities after a restart.
        await server.RestartAsync();
        await using var again = await TestClient.LoginAsync(server.Port, "dev-city-b");
        Assert.Equal("0", (await MapAsync(again))[West]);
    }

    [Fact]
    public async Task A_city_of_another_class_is_held_by_nobody_until_the_class_comes_back()
    {
        await using var server = await TestServer.StartAsync();
        // Three stones leave two after founding, and the gold covers a journey, so the refusals
        // below can only come from the missing city and not from an empty purse.
        await PlayerAsync(server, "dev-city-class", stones: 3, gold: 100000);
        await using var client = await TestClient.LoginAsync(server.Port, "dev-city-class");
        await FoundAsync(client, "长安");
        await client.SendAsync("zhongzhi", "0", "0");
        await client.SyncAsync();

        await client.SendAsync("chang_zhiye", "2", "");
        // The class change itself pushes a city level of 0 as its last message; the client did not
        // ask for it.
        Assert.Equal(["wode_cheng_get", "0"], (await client.SyncAsync())[^1]);
        string[] commands = ["shengji_zhucheng", "huicheng", "shunyi", "shouhuo"];
        foreach (string key in commands) await client.SendAsync(key, "");
        await client.SendAsync("qianyi", "0");
        await client.SendAsync("zhongzhi", "0", "0");
        await client.SendAsync("ditu_chuangjian", "0", "洛阳");
        await client.SendAsync("nongchang_get", "");
        // The six equal refusals answer the four looped commands, then qianyi and zhongzhi.
        // Founding gets a different answer because the old city still exists under the other
        // class, and the farm reads as empty.
        Assert.Equal([.. Enumerable.Repeat<string[]>(["xinxi", "你还没有城镇"], 6), ["xinxi", "转回原职业后城镇会还给你"], ["nongchang_get", "-1", "0", "0", "-1"]],
            await client.SyncAsync());
        // At the village, beside the city, which shows as anyone else's.
        var view = await MapAsync(client);
        // Centre - 6 is one row up and one column left, the cell where the first city of a fresh
        // map is founded.
        Assert.Equal(("2", "0"), (view[Centre], view[Centre - 6]));

        await client.SendAsync("zhiye_change", "");
        Assert.Equal([["chang_zhiye", "0"], ["wode_cheng_get", "1"]], await client.SyncAsync());
        await client.SendAsync("huicheng", "");
        Assert.Equal("已回到主城", (await client.ExpectAsync("xinxi"))[1]);
        await client.SendAsync("nongchang_get", "");
        // The first farm field was "-1" while the city was withheld; "0" shows that the farm came
        // back with it.
        Assert.Equal("0", (await client.ExpectAsync("nongchang_get"))[1]);
    }

    [Fact]
    public async Task A_city_stored_before_cities_had_a_class_belongs_to_the_class_its_player_plays()
    {
        await using var server = await TestServer.StartAsync();
        await PlayerAsync(server, "dev-city-old", stones: 1);
        // The client is disposed at the end of this statement, so its session is over before the
        // database is altered.
        await using (var client = await TestClient.LoginAsync(server.Port, "dev-city-old")) await FoundAsync(client, "长安");
        // Dropping the column and setting the version back to 1 makes the next start upgrade the
        // table again. The player's class is set to 2 so that a city given class 0 by default
        // would read as level 0 below. SQLite needs the WHERE true to parse ON CONFLICT after a
        // SELECT.
        await server.SeedAsync("""
            ALTER TABLE cities DROP COLUMN class;
            UPDATE schema_versions SET version = 1 WHERE feature = 'city';
            INSERT INTO progression (player_id, class) SELECT player_id, 2 FROM cities WHERE true ON CONFLICT (player_id) DO UPDATE SET class = 2;
            """);
        await using var again = await TestClient.LoginAsync(server.Port, "dev-city-old");
        await again.SendAsync("wode_cheng_get", "");
        Assert.Equal(["wode_cheng_get", "1"], await again.ExpectAsync("wode_cheng_get"));
    }

    /// <summary>
    /// The names have zero and nine characters, just outside the range 1 to 8, then a markup
    /// character and the protocol-like "^" within a valid length. The last case has a valid name,
    /// so only its number can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("0", "", "城镇名字需为1到8个字")]
    [InlineData("0", "一二三四五六七八九", "城镇名字需为1到8个字")]
    [InlineData("0", "<b>城", "城镇名字不能包含特殊字符")]
    [InlineData("0", "城^1", "城镇名字不能包含特殊字符")]
    [InlineData("1", "长安", "无法创建城镇")]
    public async Task A_refused_founding_changes_nothing(string number, string name, string refusal)
    {
        await using var server = await TestServer.StartAsync();
        await PlayerAsync(server, "dev-city-bad", stones: 1);
        await using var client = await TestClient.LoginAsync(server.Port, "dev-city-bad");
        await client.SendAsync("ditu_chuangjian", number, name);
        await client.SendAsync("wode_cheng_get", "");
        // The whole reply list is compared, so an item message for a spent stone would fail the
        // test too.
        Assert.Equal([["xinxi", refusal], ["wode_cheng_get", "0"]], await client.SyncAsync());
    }

    [Fact]
    public async Task The_four_journeys_move_the_city_and_the_player_and_charge_what_their_dialogs_say()
    {
        await using var server = await TestServer.StartAsync();
        await PlayerAsync(server, "dev-travel-a", stones: 1, gold: 12000);
        await PlayerAsync(server, "dev-travel-b", stones: 1);
        await using var a = await TestClient.LoginAsync(server.Port, "dev-travel-a");
        await using var b = await TestClient.LoginAsync(server.Port, "dev-travel-b");
        await FoundAsync(a, "长安");
        await FoundAsync(b, "洛阳");

        // Onto the other city: refused, nothing charged.
        await a.SendAsync("qianyi", East.ToString());
        Assert.Equal([["xinxi", "目标坐标无法迁移"]], await a.SyncAsync());
        // The argument is a cell of the player's view, here the top left corner. The move costs
        // 1000, taking 12000 to 11000.
        await a.SendAsync("qianyi", "0");
        var moved = await a.SyncAsync();
        Assert.Equal([["gengxin_jinbi", "11000"], ["xinxi", "迁移成功"]], moved[..2]);
        Assert.Equal("1", moved[2][1].Split('[')[Centre]);
        // The cell the city left must become free for others; it was west of the second city.
        Assert.Equal("-1", (await MapAsync(b))[West]);

        await a.SendAsync("huijia", "");
        var home = await a.SyncAsync();
        Assert.Equal(["xinxi", "已回到新手村"], home[0]);
        Assert.Equal(("2", "0"), (home[1][1].Split('[')[Centre], home[1][1].Split('[')[North]));
        await a.SendAsync("huicheng", "");
        var back = await a.SyncAsync();
        Assert.Equal(("已回到主城", "1"), (back[0][1], back[1][1].Split('[')[Centre]));

        // Teleport brings the city to the free cell nearest the player, here beside the village.
        await a.SendAsync("huijia", "");
        await a.SendAsync("shunyi", "");
        // The first two messages answer huijia, the notice and the map, and are skipped.
        var teleported = (await a.SyncAsync())[2..];
        // Teleporting costs 10000, so 11000 falls to 1000, too little for another.
        Assert.Equal([["gengxin_jinbi", "1000"], ["xinxi", "瞬移成功"]], teleported[..2]);
        Assert.Equal("1", teleported[2][1].Split('[')[Centre]);
        await a.SendAsync("shunyi", "");
        await a.SendAsync("huijia", "");
        await a.SendAsync("shunyi", "");
        await a.SendAsync("qianyi", "12");
        // The huijia in between fills replies 1 and 2. Cell 12 is the player's own position; the
        // remaining 1000 would pay for a move, so that refusal is about the target.
        var refused = await a.SyncAsync();
        Assert.Equal(["xinxi", "城镇已经在你身边"], refused[0]);
        Assert.Equal(["xinxi", "金币不足,需要1w金币"], refused[3]);
        Assert.Equal(["xinxi", "请选择要迁移到的坐标"], refused[4]);
    }
}
