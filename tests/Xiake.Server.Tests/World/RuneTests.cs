/*
 * Checks the runes from drawing and synthesis through to the battle attributes they raise. The
 * first two tests send commands to a running server, while the last two call the rules directly
 * without one. The 25 counts are indexed by tier * 5 + element, both from zero, so index 12 is
 * element 2 of the third tier.
 */
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Tests.Support;
using static Xiake.Server.Tests.World.WorldSteps;

namespace Xiake.Server.Tests.World;

public class RuneTests
{
    [Fact]
    public async Task A_draw_costs_100_crystals_and_adds_five_runes_by_the_dice()
    {
        var dice = new QueuedDice();
        await using var server = await TestServer.StartAsync(o => o with { Random = dice });
        await PlayerAsync(server, "dev-runes", crystals: 250);
        await using var client = await TestClient.LoginAsync(server.Port, "dev-runes");

        // Element, then the tier's roll per 1000: 600 first tier, 250, 100, 40, 10.
        dice.Then(0, 0, 1, 600, 2, 850, 3, 950, 4, 999);
        await client.SendAsync("shilianchou", "0");
        var drawn = await client.SyncAsync();
        Assert.Equal([["shilianchou", "0[1[2[3[4", "0[1[2[3[4"], ["wupin_jian", "14", "150"]], drawn[..2]);
        Assert.Equal(["get_shuxing", "shuxing1"], drawn[2..].Select(m => m[0]));
        await client.SendAsync("mingwen_get", "");
        string[] counts = (await client.ExpectAsync("mingwen_get"))[1].Split('[');
        Assert.Equal(25, counts.Length);
        Assert.Equal([0, 6, 12, 18, 24], Enumerable.Range(0, 25).Where(i => counts[i] == "1"));
        // The line above finds only counts of exactly 1; this one rules out a sixth rune held in
        // another number.
        Assert.Equal(5, counts.Count(c => c != "0"));

        await client.SendAsync("shilianchou", "0");
        await client.SyncAsync();
        await client.SendAsync("shilianchou", "0");
        // Two draws take 250 crystals down to 50, below the price of 100.
        Assert.Equal([["xinxi", "远古魔晶不够啊"]], await client.SyncAsync());
    }

    [Fact]
    public async Task Synthesis_takes_five_of_each_ingredient_of_the_recipe_and_is_refused_without_them()
    {
        await using var server = await TestServer.StartAsync();
        await PlayerAsync(server, "dev-runes-make");
        string id;
        await using (var first = await TestClient.LoginAsync(server.Port, "dev-runes-make")) id = first.Id;
        // The first login has to come before this, since an UPDATE needs an existing row. Only
        // five counts are stored, and the reply below still has 25, the rest zero.
        await server.SeedAsync("UPDATE runes SET counts = '0[5[6[5[0' WHERE player_id = $id", ("$id", long.Parse(id)));
        await using var client = await TestClient.LoginAsync(server.Port, "dev-runes-make");

        // Wood of the second tier: wood, water and fire of the first.
        await client.SendAsync("mingwen_hecheng", "6");
        var made = await client.SyncAsync();
        Assert.Equal(["xinxi", "合成成功"], made[0]);
        // Five are taken from each of indexes 1, 2 and 3, so 5, 6, 5 become 0, 1, 0, and index 6
        // gains one.
        Assert.Equal("0[0[1[0[0[0[1" + string.Concat(Enumerable.Repeat("[0", 18)), made[1][1]);
        Assert.Equal("shuxing1", made[^1][0]);

        await client.SendAsync("mingwen_hecheng", "6");
        await client.SendAsync("mingwen_hecheng", "3");
        await client.SendAsync("mingwen_hecheng", "25");
        // Index 6 now lacks ingredients, 3 is a first-tier rune with no recipe, and 25 is just
        // past the last index, 24.
        Assert.Equal([["xinxi", "合成材料不足"], ["xinxi", "一星铭文无法合成"], ["xinxi", "没有这种铭文"]], await client.SyncAsync());
    }

    /// <summary>
    /// Ten first-tier attack runes give 20%, and 25 give no more. Index 12 at level 50 gives 3
    /// runes * tier 3 * 50 / 5 = 90 speed. At level 4 the division by 5 rounds down to nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 50, 20, 0, 0, 0, 0)]
    [InlineData(0, 25, 50, 20, 0, 0, 0, 0)]
    [InlineData(12, 3, 50, 0, 0, 90, 0, 0)]
    [InlineData(3, 2, 50, 0, 0, 0, 100, 0)]
    [InlineData(24, 1, 50, 0, 0, 0, 0, 10)]
    [InlineData(2, 1, 4, 0, 0, 0, 0, 0)]
    public void The_bonus_counts_ten_of_a_kind_at_most(int index, int count, int level, int atk, int hp, int speed, int trueDamage, int def)
    {
        int[] counts = new int[25];
        counts[index] = count;
        Assert.Equal((atk, hp, speed, trueDamage, def), Runes.Bonus(counts, level));
    }

    [Fact]
    public void Runes_raise_the_attributes_the_battles_use()
    {
        var plain = new Player { Id = 1, Device = "d", Name = "n", Level = 10 };
        var runed = new Player { Id = 2, Device = "d", Name = "n", Level = 10 };
        runed.Runes[0] = 10; // attack +20%
        runed.Runes[1] = 5;  // health +10%
        runed.Runes[2] = 5;  // speed +5 * 10 / 5
        runed.Runes[3] = 1;  // true damage +10
        runed.Runes[4] = 1;  // defence +2%
        var (a, b) = (Attributes.Of(plain), Attributes.Of(runed));
        // Percentages multiply before the integer division, as rounding in another order could
        // differ by a point; speed and true damage are added flat.
        Assert.Equal((a.Atk * 120 / 100, a.Hp * 110 / 100, a.Speed + 10, a.Mat + 10, a.Def * 102 / 100), (b.Atk, b.Hp, b.Speed, b.Mat, b.Def));
    }
}
