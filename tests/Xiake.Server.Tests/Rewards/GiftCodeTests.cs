/*
 * Checks the redeeming of gift codes: the form a code must have, the single use per player, the
 * limit on attempts and the contents of the grant. A redeemed code answers with the new gold and
 * yuanbao, a message for each item, and a closing toast that sums up the gift. Attempts are
 * limited by server.Time, so the clock has to be moved by hand before a blocked player may try
 * again.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Rewards;

public class GiftCodeTests
{
    private static string[] Toast(string text) => ["xinxi", text];

    [Fact]
    public async Task The_development_code_is_redeemed_once_in_any_case_and_stays_redeemed_after_a_restart()
    {
        await using var server = await TestServer.StartAsync();
        await using (var client = await TestClient.LoginAsync(server.Port, "dev-gift"))
        {
            // The code is accepted in lower case. A new player starts with 100 gold, so the 50000
            // of the gift make 50100.
            await client.SendAsync("libao_fasong", "xiake2026", "");
            var replies = await client.SyncAsync();
            Assert.Equal(["gengxin_jinbi", "50100"], replies[0]);
            Assert.Equal(["gengxin_vevivibi", "200"], replies[1]);
            // One message for each kind of item, not for each piece: the gift holds three kinds.
            Assert.Equal(["wupin_add", "wupin_add", "wupin_add"], replies.Skip(2).Take(3).Select(r => r[0]));
            Assert.Equal(Toast("礼包领取成功:金币50000,元宝200,黄金点券X10,远古魔晶X5,建造石X2"), replies[^1]);

            await client.SendAsync("libao_fasong", "XIAKE2026", "");
            Assert.Equal([Toast("该礼包码已经领取过了")], await client.SyncAsync());
        }
        await server.RestartAsync();
        await using var again = await TestClient.LoginAsync(server.Port, "dev-gift");
        await again.SendAsync("libao_fasong", "Xiake2026", "");
        Assert.Equal([Toast("该礼包码已经领取过了")], await again.SyncAsync());
        // Unchanged after the refusals and the restart, so the gift was credited just once.
        Assert.Equal("50100", again.LoginFields[7]);
    }

    /// <summary>
    /// The lengths test both edges: 3 and 21 characters fail on form, while 4 and 20 pass it and
    /// fail only because no such code exists. Hyphens, Chinese characters and full-width letters
    /// are refused on form too.
    /// </summary>
    [Theory]
    [InlineData("", "礼包码格式不正确")]
    [InlineData("abc", "礼包码格式不正确")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTU", "礼包码格式不正确")]
    [InlineData("XIAKE-26", "礼包码格式不正确")]
    [InlineData("侠客礼包", "礼包码格式不正确")]
    [InlineData("ＸＩＡＫＥ2026", "礼包码格式不正确")]
    [InlineData("ABCD", "礼包码无效")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "礼包码无效")]
    public async Task A_code_of_another_form_or_not_in_the_table_is_refused_and_changes_nothing(string code, string refusal)
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-badcode");
        await client.SendAsync("libao_fasong", code, "");
        Assert.Equal([Toast(refusal)], await client.SyncAsync());
        // The good code still works and starts from 100 gold, so the refusal took nothing and did
        // not block the player.
        await client.SendAsync("libao_fasong", "XIAKE2026", "");
        Assert.Equal(["gengxin_jinbi", "50100"], (await client.SyncAsync())[0]);
    }

    [Fact]
    public async Task A_sixth_attempt_within_a_minute_is_refused_even_with_a_good_code()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await TestClient.LoginAsync(server.Port, "dev-guess");
        // GUESS0 to GUESS4 are well formed but unknown, so each uses up an attempt, and the valid
        // code comes sixth.
        for (int i = 0; i < 5; i++) await client.SendAsync("libao_fasong", "GUESS" + i, "");
        await client.SendAsync("libao_fasong", "XIAKE2026", "");
        var replies = await client.SyncAsync();
        Assert.Equal(Enumerable.Repeat(Toast("礼包码无效"), 5).Append(Toast("尝试太频繁,请稍后再试")), replies);

        // The five attempts were made with the clock at rest, so they expire together: 59 seconds
        // later the player is still blocked, at exactly 60 the code goes through. Being refused in
        // between neither redeems the code nor starts the minute again.
        server.Time.Advance(TimeSpan.FromSeconds(59));
        await client.SendAsync("libao_fasong", "XIAKE2026", "");
        Assert.Equal([Toast("尝试太频繁,请稍后再试")], await client.SyncAsync());
        server.Time.Advance(TimeSpan.FromSeconds(1));
        await client.SendAsync("libao_fasong", "XIAKE2026", "");
        Assert.Equal(Toast("礼包领取成功:金币50000,元宝200,黄金点券X10,远古魔晶X5,建造石X2"), (await client.SyncAsync())[^1]);
    }

    [Fact]
    public async Task The_development_code_is_configured_and_the_operators_rows_stay_as_they_are()
    {
        // The configured code is given in lower case but stored in capitals, as the UPDATE on
        // LOCAL1 below relies on.
        await using var server = await TestServer.StartAsync(o => o with { DevelopmentGiftCode = "local1" });
        // With its items deleted, LOCAL1 gives only 7 gold. OPERATOR mixes one valid item with an
        // unknown one (999) and a negative count, and its 0 gold must not appear in the toast.
        await server.SeedAsync("""
            UPDATE gift_codes SET gold = 7, rage = 0 WHERE code = 'LOCAL1';
            DELETE FROM gift_code_items;
            INSERT INTO gift_codes (code, gold, rage) VALUES ('OPERATOR', 0, 3);
            INSERT INTO gift_code_items (code, wid, count) VALUES ('OPERATOR', 10, 2), ('OPERATOR', 999, 1), ('OPERATOR', 1, -5);
            """);
        await using var client = await TestClient.LoginAsync(server.Port, "dev-operator");
        // Configuring another development code replaces this one, so it is unknown here.
        await client.SendAsync("libao_fasong", "XIAKE2026", "");
        await client.SendAsync("libao_fasong", "LOCAL1", "");
        await client.SendAsync("libao_fasong", "operator", "");
        var replies = await client.SyncAsync();
        // Items off the catalog and counts below one are left out of the grant.
        Assert.Equal([
            Toast("礼包码无效"),
            ["gengxin_jinbi", "107"], Toast("礼包领取成功:金币7"),
            ["gengxin_vevivibi", "3"], ["wupin_add", "wupin_add"], Toast("礼包领取成功:元宝3,重生之章X2"),
        ], replies.Select(r => r[0] == "wupin_add" ? ["wupin_add", "wupin_add"] : r));
    }
}
