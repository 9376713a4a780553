/*
 * Plays battles through Play.BattleAsync and checks the messages field by field: the battle, its
 * replay lines, the result and the pieces won. Passing server.Time lets the clock move with the
 * replay, while passing null leaves it alone, so that the next request comes early. The pacing
 * tests use this to reach, or to stay clear of, the point where the server answers jiasu. The last
 * test checks that choices made in one session still hold in the next.
 */
using System.Globalization;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class BattleTests
{
    [Fact]
    public async Task Battles_carry_lines_the_replay_accepts_and_results_that_add_up()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-fight");
        int gold = int.Parse(client.LoginFields[7]);
        int pieces = 0;

        for (int i = 0; i < 40; i++)
        {
            var played = await Play.BattleAsync(client, server.Time);
            Assert.Equal(4, played.Battle.Length);
            // The field has no text before its first "[".
            Assert.Equal("", played.Battle[1].Split('[')[0]);
            int monster = int.Parse(played.Battle[2], CultureInfo.InvariantCulture);
            Assert.InRange(monster, 0, 32);
            // A monster's level follows from its number: monster 4 has level 1 + 6 × 4 = 25, and
            // monster 32, the highest allowed here, has 193.
            Assert.Equal(1 + 6 * monster, int.Parse(played.Battle[3]));
            Assert.InRange(played.Lines.Length, 1, 30);
            foreach (string line in played.Lines) AssertLine(line);

            var result = played.Result;
            Assert.Equal(5, result.Length);
            bool won = result[1].StartsWith("战胜了");
            Assert.True(won || result[1].StartsWith("败给了"), result[1]);
            // A win ends with the monster's bar at zero after the player's action.
            if (won) Assert.Equal("0.00", played.Lines[^1].Split(']')[3]);
            int newGold = int.Parse(result[4]);
            // A win must raise the gold and a loss must leave it exactly as it was. The new amount
            // then becomes the base for the next round.
            Assert.True(won ? newGold > gold : newGold == gold);
            gold = newGold;
            // Pieces are announced in messages of their own, so they are counted across all
            // messages of the battle and compared with the full list at the end.
            pieces += played.All.Count(m => m[0] == "wuqi_add");
        }

        await client.SendAsync("getwuqi", "", "");
        var list = await client.ExpectAsync("getwuqi");
        // The list is the key, one field for each piece and the count last, so three pieces make
        // five fields.
        Assert.Equal(pieces, list.Length - 2);
        Assert.Equal(pieces.ToString(), list[^1]);
        Assert.All(list[1..^1], p => Assert.Equal(8, p.Split('[').Select(int.Parse).Count()));
        Assert.DoesNotContain(server.LogLines, l => l.Contains("jiasu"));
    }

    /// <summary>
    /// Checks one replay line of seven fields split by "]". For example, "a]1]0.95]1.00]0]0]12"
    /// passes, while the same line starting with "b" fails, because its last field must then be 0.
    /// </summary>
    private static void AssertLine(string line)
    {
        var f = line.Split(']');
        Assert.Equal(7, f.Length);
        Assert.Contains(f[0], new[] { "a", "b" });
        Assert.True(int.Parse(f[1]) >= 1, line);
        foreach (string fraction in new[] { f[2], f[3] })
        {
            // The pattern alone would let "1.50" through; the range check after it rejects that.
            Assert.Matches(@"^[01]\.[0-9]{2}$", fraction);
            Assert.InRange(double.Parse(fraction, CultureInfo.InvariantCulture), 0, 1);
        }
        Assert.Contains(f[4], new[] { "0", "1" });
        Assert.Equal("0", f[5]);
        Assert.True(int.Parse(f[6]) >= 0, line);
        if (f[0] == "b") Assert.Equal("0", f[6]);
    }

    [Fact]
    public async Task Asking_for_battles_faster_than_their_replay_gets_jiasu_and_then_no_battles()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-fast");

        // With the clock standing still, this first battle is on time and the three requests after
        // it are early: two are answered, the third gets jiasu.
        await Play.BattleAsync(client, time: null);
        // Two early requests are tolerated and answered.
        await Play.BattleAsync(client, time: null);
        await Play.BattleAsync(client, time: null);
        await client.SendAsync("battle");
        Assert.Equal(["jiasu"], await client.ExpectAsync("jiasu"));

        // Waiting does not lift the penalty: a minute later, the session still gets no battle.
        server.Time.Advance(TimeSpan.FromMinutes(1));
        await client.SendAsync("battle");
        Assert.DoesNotContain(await client.SyncAsync(), m => m[0] == "battle");
    }

    [Fact]
    public async Task An_early_request_now_and_then_is_forgiven()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-jitter");
        // Five of the ten battles leave the clock alone, more than the two early ones tolerated in
        // a row. The timed battles between them must therefore make up for it.
        for (int i = 0; i < 10; i++)
        {
            // Every other battle is asked for at once, as after a stall; the others on time.
            await Play.BattleAsync(client, i % 2 == 0 ? null : server.Time);
        }
        Assert.DoesNotContain(await client.SyncAsync(), m => m[0] == "jiasu");
    }

    [Fact]
    public async Task Difficulty_and_monster_choice_are_kept_and_change_the_battle()
    {
        await using var server = await TestServer.StartAsync();
        await using (var client = await TestClient.LoginAsync(server.Port, "dev-choice"))
        {
            await client.SendAsync("change_nandu", "5", "");
            Assert.Equal(["change_nandu", "5"], await client.ExpectAsync("change_nandu"));
            // Monster 3 has level 1 + 6 × 3 = 19, out of reach for a new player at level 1.
            // Monster 0 has level 1 and is accepted below.
            await client.SendAsync("bat_xz", "3", "");
            Assert.Equal("等级不够,无法挑战", (await client.ExpectAsync("xinxi"))[1]);
            await client.SendAsync("bat_xz", "0", "");
            await client.ExpectAsync("bat_xz");
        }
        await LoginTests.WaitForLogoutAsync(server);
        await using var back = await TestClient.LoginAsync(server.Port, "dev-choice");
        // The difficulty comes back in the login reply, so it was stored and not just kept in the
        // session.
        Assert.Equal("5", back.LoginFields[9]);
        var played = await Play.BattleAsync(back, server.Time);
        Assert.Equal("0", played.Battle[2]);
    }
}
