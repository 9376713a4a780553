/*
 * Checks what the server writes to its log when clients send login keys, control characters or
 * floods. Each test starts a server of its own, sends raw commands and then searches
 * server.LogLines. Much of what is asserted is absence, which would hold trivially while input is
 * still unread, so a test first syncs or waits for a marker line. Where the default limits would
 * cut input or log lines short, the test raises them in the server's options.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Attacks;

public class LogHygieneTests
{
    /// <summary>
    /// {0} is filled with the key and {1} with the id. The rows move the key through the fields,
    /// even into the place of the command word, so masking cannot depend on one fixed position or
    /// on a known command.
    /// </summary>
    public static TheoryData<string> KeyPlacements => new()
    {
        "zhandou_get||{0}|{1}|",
        "{0}|{1}",
        "foo|{0}|{1}|x|y",
        "battle|{0}",
        "bat_xz|{0}",
        "chang_name|{0}|{0}|{1}",
        "lixian||{0}|{1}",
        "{0}",
        "shuxing|1||{0}|{1}|extra",
    };

    [Theory]
    [MemberData(nameof(KeyPlacements))]
    public async Task The_login_key_never_reaches_the_log(string placement)
    {
        await using var server = await TestServer.StartAsync();
        await using var owner = await TestClient.LoginAsync(server.Port, "dev-secret");
        await using var other = await TestClient.ConnectAsync(server.Port);

        string command = string.Format(placement, owner.Key, owner.Id);
        await owner.SendRawAsync(command);
        await other.SendRawAsync(command);
        await owner.SyncAsync();
        // Commands on one connection are read in order, so once this marker is logged, the command
        // sent before it on the same connection has been handled too.
        await other.SendRawAsync("end-of-test");
        Assert.True(await server.LoggedAsync("end-of-test"));
        Assert.DoesNotContain(server.LogLines, l => l.Contains(owner.Key));
        Assert.DoesNotContain(server.LogLines, l => l.Contains("dev-secret"));
    }

    [Fact]
    public async Task Every_command_key_with_its_key_anywhere_stays_masked()
    {
        await using var server = await TestServer.StartAsync(o => o with { RateLimitPerSecond = 0, MaxLogLinesPerConnection = 100_000 });
        await using var client = await TestClient.LoginAsync(server.Port, "dev-every");
        // Reflection gathers the command words, so a new shape in Login's namespace joins the
        // sweep by itself. GetValue(null) needs Key to be static or const; types without such a
        // string drop out in OfType.
        string[] keys = [.. typeof(Login).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(Login).Namespace)
            .Select(t => t.GetField("Key")?.GetValue(null) as string).OfType<string>().Distinct()];
        // Zero to three empty fields precede the key: with two, "battle" gives
        // "battle|||KEY|x|KEY", which puts the key in fields 3 and 5.
        foreach (string key in keys)
            for (int empties = 0; empties < 4; empties++)
                await client.SendRawAsync(key + new string('|', empties + 1) + client.Key + "|x|" + client.Key);
        await client.SyncAsync();
        Assert.DoesNotContain(server.LogLines, l => l.Contains(client.Key));
    }

    [Fact]
    public async Task Outside_bytes_are_escaped_and_cannot_forge_a_line()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Port);
        // The text after the newline imitates a genuine log line. The final backslash sequence is
        // literal text, which must come out with its backslash doubled so that it differs from an
        // escaped newline.
        await client.SendRawAsync("forge\n07:00:00.000 session 1: player 10001 logged in (login)\u001b[31m\\x0A");
        await client.SendRawAsync("end-of-test");
        Assert.True(await server.LoggedAsync("end-of-test"));

        string line = Assert.Single(server.LogLines, l => l.Contains("forge"));
        Assert.Contains(@"forge\x0A07:00:00.000", line);
        Assert.Contains(@"\x1B[31m\\x0A", line);
        Assert.DoesNotContain(server.LogLines, l => l.Any(c => char.IsControl(c)));
    }

    [Fact]
    public async Task One_connection_causes_a_bounded_number_of_lines_and_the_rest_are_counted()
    {
        await using var server = await TestServer.StartAsync(o => o with { RateLimitPerSecond = 0 });
        await using (var flood = await TestClient.ConnectAsync(server.Port))
        {
            await flood.SendBytesAsync(System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("noise|" + new string('n', 2000) + ";", 5000))));
            await flood.SendRawAsync("");
        }
        // 5000 messages with 100 logged leave 4900 to be counted.
        Assert.True(await server.LoggedAsync("4900 more lines it caused were not logged"));
        Assert.InRange(server.Log.Count("ignored noise"), 1, 100);
        Assert.All(server.LogLines, l => Assert.InRange(l.Length, 0, LogText.MaxLineLength + 3));
    }
}
