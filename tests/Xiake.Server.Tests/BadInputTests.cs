/*
 * Sends malformed, oversized and excessive input to a running server and checks that the damage
 * stays with the connection that sent it. Wrong shapes are ignored and the same client plays on,
 * while an oversized message or a flood closes the session. Most tests end with Play.BattleAsync,
 * because a complete battle shows that login, command handling and the server's clock still work.
 * Random input comes from fixed seeds, so a failing case can be run again.
 */
using System.Text;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

public class BadInputTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public async Task Random_bytes_from_one_client_never_disturb_another(int seed)
    {
        await using var server = await TestServer.StartAsync(o => o with { RateLimitPerSecond = 0 });
        await using var player = await TestClient.LoginAsync(server.Port, "dev-calm");
        var random = new Random(seed);
        await using (var noise = await TestClient.ConnectAsync(server.Port))
        {
            for (int i = 0; i < 50; i++)
            {
                // Next excludes its upper bound, so a buffer holds 1 to 1999 bytes.
                var bytes = new byte[random.Next(1, 2000)];
                // Rounds 0, 3, 6 up to 48 replace these bytes with text, 17 of the 50; the other
                // 33 stay pure noise.
                random.NextBytes(bytes);
                // Some of the noise looks like commands: keys, separators and terminators.
                if (i % 3 == 0) bytes = Encoding.UTF8.GetBytes(RandomCommand(random, player));
                await noise.SendBytesAsync(bytes);
            }
            await noise.SendRawAsync("");
        }
        // The calm player logged in before the noise began, so this battle runs on a session that
        // lived through all of it.
        var played = await Play.BattleAsync(player, server.Time);
        Assert.Equal(4, played.Battle.Length);
    }

    /// <summary>
    /// Strings together one to seven random words, each followed by ";" one time in four and by "|"
    /// otherwise. A text that ends in "|" has no terminator and runs on into the next buffer. The
    /// victim's real id is among the words, so the noise can name the other player.
    /// </summary>
    private static string RandomCommand(Random random, TestClient victim)
    {
        string[] words = ["login", "login2", "battle", "lixian", "chang_name", "renwu_lingqu", "getwuqi", "shuxing", "", "1.2", victim.Id, "-1", "99999999999", "侠"];
        var text = new StringBuilder();
        for (int f = random.Next(1, 8); f > 0; f--) text.Append(words[random.Next(words.Length)]).Append(random.Next(4) == 0 ? ';' : '|');
        return text.ToString();
    }

    [Fact]
    public async Task A_message_beyond_the_size_limit_closes_its_session()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-huge");

        // The message is 70,007 bytes long and has no ";", so the limit has to act while the
        // message is still incomplete.
        await client.SendBytesAsync(Encoding.ASCII.GetBytes("battle|" + new string('x', 70_000)));
        Assert.True(await client.ClosedByServerAsync());
        Assert.True(await server.LoggedAsync("more than 65536 bytes"));
    }

    /// <summary>
    /// {0} is the key and {1} the id; rows without them pass through string.Format unchanged. The
    /// numeric rows cover a value out of range, a negative one, 2147483648 (one above int.MaxValue)
    /// and text that is no number.
    /// </summary>
    public static TheoryData<string> WrongShapes => new()
    {
        "login",
        "login|dev-shape",
        "login|dev-shape|1.2|extra",
        "login|dev;x|1.2",
        "login||1.2",
        "battle",
        "change_nandu|{0}|{1}",
        "change_nandu|9||{0}|{1}",
        "change_nandu|-1||{0}|{1}",
        "change_nandu|2147483648||{0}|{1}",
        "bat_xz|abc||{0}|{1}",
        "shuxing|7||{0}|{1}",
        "lixian",
        "|||",
        "unknown_key|{0}|{1}",
    };

    [Theory]
    [MemberData(nameof(WrongShapes))]
    public async Task Commands_of_the_wrong_shape_are_ignored_and_play_goes_on(string shape)
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-shape");

        await client.SendRawAsync(string.Format(shape, client.Key, client.Id));
        // A login of the wrong shape, with ";" inside, may split into pieces: none may answer.
        Assert.DoesNotContain(await client.SyncAsync(), m => m[0] is "login" or "change_nandu" or "bat_xz" or "shuxing");
        // Ignoring a command must leave the session open and logged in, which a full battle on the
        // same client proves.
        var played = await Play.BattleAsync(client, server.Time);
        Assert.Equal(4, played.Battle.Length);
    }

    [Fact]
    public async Task A_flooding_client_is_closed_while_another_plays_on()
    {
        await using var server = await TestServer.StartAsync();
        await using var player = await TestClient.LoginAsync(server.Port, "dev-player");
        await using var flooder = await TestClient.LoginAsync(server.Port, "dev-flood");

        // The commands are well formed and carry the flooder's own key, so their number is what
        // closes the session, not their shape.
        var flood = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat($"shezhi_get||{flooder.Key}|{flooder.Id};", 500)));
        // The server may close the connection while this write is still running. The exception is
        // then an expected outcome, and the closing itself is asserted next.
        try { await flooder.SendBytesAsync(flood); } catch (IOException) { }
        Assert.True(await flooder.ClosedByServerAsync());
        Assert.True(await server.LoggedAsync("rate limit"));

        // Had the limit been shared between sessions, the other player would be cut off here as
        // well.
        for (int i = 0; i < 3; i++) await Play.BattleAsync(player, server.Time);
    }
}
