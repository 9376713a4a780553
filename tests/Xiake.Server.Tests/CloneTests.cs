/*
 * Checks the clone, a second set of attributes that a player gets with the first rebirth.
 * SeededAsync prepares a player through the database, then the tests send shuxing and add_guoshi,
 * whose first argument picks the character (0) or the clone (1). Attribute strings are compared
 * whole, so a fruit credited to the wrong one shows up at once.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class CloneTests
{
    // Level 1: 15 speed, 150 hp, 20 atk, 10 def, 10 mat, 5 cri, 150 crish, 5 of each point.
    private const string LevelOne = "15[150[20[10[10[5[150[5[5[5";

    /// <summary>
    /// The first login creates the player and yields the id that the seed's $id needs. It is closed
    /// before seeding, and the second login starts a session on the seeded rows.
    /// </summary>
    private static async Task<TestClient> SeededAsync(TestServer server, string device, string seed)
    {
        string id;
        await using (var first = await TestClient.LoginAsync(server.Port, device)) id = first.Id;
        await server.SeedAsync(seed, ("$id", long.Parse(id)));
        return await TestClient.LoginAsync(server.Port, device);
    }

    [Fact]
    public async Task Before_the_first_rebirth_the_clone_is_refused_and_the_panel_is_turned_back_to_the_character()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await SeededAsync(server, "dev-clone-shut",
            "INSERT INTO items (id, player_id, wid, count, jiage) VALUES (970001, $id, 16, 1, 0);");
        await client.SendAsync("shuxing", "1", "");
        await client.SendAsync("add_guoshi", "1", "0", "");
        // The exact list also shows that no wupin_jian came, so the refused attempt took no fruit.
        // The shuxing1 message carries the character's attributes.
        Assert.Equal([["xinxi", "分身尚未开启"], ["shuxing1", LevelOne], ["xinxi", "分身尚未开启"]], await client.SyncAsync());
        // The fruit is still there for the character.
        await client.SendAsync("add_guoshi", "0", "0", "");
        Assert.Equal(["wupin_jian", "16", "0"], await client.ExpectAsync("wupin_jian"));
    }

    [Fact]
    public async Task After_a_rebirth_the_clone_shows_its_own_attributes_and_keeps_its_own_fruits()
    {
        // One rebirth (hp, atk and def times 11/10), two strength fruits eaten by the character.
        await using var server = await TestServer.StartAsync();
        // The upserts work whether or not the login already made these rows.
        await using var client = await SeededAsync(server, "dev-clone-open", """
            INSERT INTO progression (player_id, rebirths) VALUES ($id, 1) ON CONFLICT (player_id) DO UPDATE SET rebirths = 1;
            INSERT INTO item_effects (player_id, fruits) VALUES ($id, '2,0,0') ON CONFLICT (player_id) DO UPDATE SET fruits = '2,0,0';
            INSERT INTO items (id, player_id, wid, count, jiage) VALUES (970011, $id, 16, 2, 0), (970012, $id, 17, 1, 0);
            """);
        // Rebirth turns 150 hp into 165, 20 atk into 22 and 10 def into 11. The two strength
        // fruits then show as 30 atk, 7 cri and 154 crish: 4, 1 and 2 for each.
        const string character = "15[165[30[11[10[7[154[7[5[5";
        await client.SendAsync("shuxing", "1", "");
        await client.SendAsync("shuxing", "0", "");
        Assert.Equal([["shuxing", "15[165[22[11[10[5[150[5[5[5"], ["shuxing", character]], await client.SyncAsync());

        await client.SendAsync("add_guoshi", "1", "0", "");
        await client.SendAsync("add_guoshi", "1", "1", "");
        // The clone starts without the character's fruits, at 22 atk. Its strength fruit gives 26
        // atk, 6 cri and 152 crish; the second kind adds 20 hp and 2 def. Each wupin_jian gives
        // the count left, 2 to 1 and 1 to 0.
        Assert.Equal([
            ["wupin_jian", "16", "1"], ["shuxing", "15[165[26[11[10[6[152[6[5[5"], ["xinxi", "吃果实成功,力量+1"],
            ["wupin_jian", "17", "0"], ["shuxing", "15[185[26[13[10[6[152[6[6[5"], ["xinxi", "吃果实成功,身法+1"]], await client.SyncAsync());

        // A new login must show the character unchanged and the clone with both fruits, so the two
        // are stored apart.
        await using var again = await TestClient.LoginAsync(server.Port, "dev-clone-open");
        Assert.Equal(character, again.LoginFields[6]);
        await again.SendAsync("shuxing", "1", "");
        Assert.Equal(["shuxing", "15[185[26[13[10[6[152[6[6[5"], await again.ExpectAsync("shuxing"));
    }
}
