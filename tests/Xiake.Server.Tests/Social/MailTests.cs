/*
 * Follows the welcome mail from the list to the claim, over real connections to a fresh server.
 * The first test checks that it pays once and does not return after another login. The second
 * checks that a claim with a foreign or malformed id is refused, and that the owner can still
 * collect afterwards.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Social;

public class MailTests
{
    [Fact]
    public async Task The_welcome_mail_is_claimed_once_and_the_reply_carries_the_new_balances()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-mail");

        await client.SendAsync("youjian_get", "");
        Assert.Equal(["youjian_get", "1^欢迎来到侠客江湖!附赠金币1000,元宝10"], await client.ExpectAsync("youjian_get"));

        await client.SendAsync("lingqu_youjian", "1", "");
        var claim = await client.CollectUntilAsync("youjian_get");
        // The starting 100 gold plus the 1000 attached make 1100. The closing youjian_get has no
        // entries, so the client's list is emptied by the same claim.
        Assert.Equal([["lingqu_youjian", "jinbi=1100,vevivibi=10"], ["gengxin_jinbi", "1100"], ["gengxin_vevivibi", "10"], ["youjian_get"]], claim);

        await client.SendAsync("lingqu_youjian", "1", "");
        Assert.Equal([["xinxi", "邮件不存在或已领取"], ["youjian_get"]], await client.SyncAsync());

        // The welcome comes once, also after a new login.
        await using var again = await TestClient.LoginAsync(server.Port, "dev-mail");
        await again.SendAsync("youjian_get", "");
        Assert.Equal(["youjian_get"], await again.ExpectAsync("youjian_get"));
        Assert.Equal("1100", again.LoginFields[7]);
    }

    /// <summary>
    /// The ids cover a mail that exists but belongs to someone else, a negative number, text, and a
    /// number too large for 32 bits. All get the same answer, so the reply does not tell whether
    /// the mail exists.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("-1")]
    [InlineData("abc")]
    [InlineData("99999999999")]
    public async Task Another_players_mail_or_a_bad_id_is_refused_and_changes_nothing(string id)
    {
        await using var server = await TestServer.StartAsync();
        await using var owner = await TestClient.LoginAsync(server.Port, "dev-owner");
        await owner.SendAsync("youjian_get", "");
        await owner.ExpectAsync("youjian_get");
        await using var thief = await TestClient.LoginAsync(server.Port, "dev-thief");

        await thief.SendAsync("lingqu_youjian", id, "");
        Assert.Equal([["xinxi", "邮件不存在或已领取"], ["youjian_get"]], await thief.SyncAsync());

        // The owner's claim still pays in full, which proves that the attempt before it did not
        // use up the mail.
        await owner.SendAsync("lingqu_youjian", "1", "");
        Assert.Equal(["lingqu_youjian", "jinbi=1100,vevivibi=10"], await owner.ExpectAsync("lingqu_youjian"));
    }
}
