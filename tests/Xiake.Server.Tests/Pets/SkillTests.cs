using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Pets;

public class SkillTests
{
    /// <summary>
    /// The first login creates the player and yields its id, the SQL then runs against that id, and
    /// the second login starts from the changed rows. The caller owns the returned client.
    /// </summary>
    internal static async Task<TestClient> SeededAsync(TestServer server, string device, string sql)
    {
        string id;
        // The await using covers only this statement, so the first session is closed before the
        // SQL runs.
        await using (var first = await TestClient.LoginAsync(server.Port, device)) id = first.Id;
        await server.SeedAsync(sql, ("$id", long.Parse(id)));
        return await TestClient.LoginAsync(server.Port, device);
    }

    /// <summary>
    /// {0} is filled by string.Format and $id by the SQL parameter. The conflict clause lets it
    /// work whether or not the player already has a row, and the closing semicolon lets callers
    /// append more statements.
    /// </summary>
    internal const string Reborn = "INSERT INTO progression (player_id, rebirths) VALUES ($id, {0}) ON CONFLICT (player_id) DO UPDATE SET rebirths = {0};";

    [Fact]
    public async Task A_reborn_player_spends_points_up_to_its_total_and_a_reset_frees_them_for_10000_gold()
    {
        await using var server = await TestServer.StartAsync();
        var client = await SeededAsync(server, "dev-skills", string.Format(Reborn, 1) + "UPDATE players SET gold = 15000 WHERE id = $id;");

        await client.SendAsync("zhuansheng_get", "");
        await client.SendAsync("jineng_shenhgji", "6", "");
        await client.SendAsync("jineng_shenhgji_10", "0", "");
        await client.SendAsync("jineng_shenhgji", "1", "");
        Assert.Equal([
            ["zhuansheng_get", "5", "0[0[0[0[0[0[0[0[0[0[0[0"],
            ["jineng_shenhgji"], ["zhuansheng_get", "5", "0[0[0[0[0[0[1[0[0[0[0[0"],
            // Ten asked, four points left: four given.
            ["jineng_shenhgji"], ["zhuansheng_get", "5", "4[0[0[0[0[0[1[0[0[0[0[0"],
            ["xinxi", "技能点不足"],
        ], await client.SyncAsync());

        await client.SendAsync("chongzhi_jineng", "", "");
        await client.SendAsync("chongzhi_jineng", "", "");
        Assert.Equal([
            ["chongzhi_jineng"], ["gengxin_jinbi", "5000"], ["zhuansheng_get", "5", "0[0[0[0[0[0[0[0[0[0[0[0"],
            ["xinxi", "金币不足,需要10000金币"],
        ], await client.SyncAsync());
        await client.DisposeAsync();

        await server.RestartAsync();
        await using var again = await TestClient.LoginAsync(server.Port, "dev-skills");
        await again.SendAsync("jineng_shenhgji_10", "8", "");
        await again.SendAsync("jineng_shenhgji", "8", "");
        await again.SendAsync("jineng_shenhgji", "12", "");
        Assert.Equal([
            // 强血 stops at 4 levels (25 % each).
            ["jineng_shenhgji"], ["zhuansheng_get", "5", "0[0[0[0[0[0[0[0[4[0[0[0"],
            ["xinxi", "技能已经满级"], ["xinxi", "数值超出范围"],
        ], await again.SyncAsync());
        Assert.Contains(server.LogLines, l => l.Contains("number out of range"));
    }

    [Fact]
    public async Task The_talent_opens_after_a_rebirth_climbs_its_levels_and_tiers_for_rage_coins()
    {
        await using var server = await TestServer.StartAsync();
        await using (var fresh = await TestClient.LoginAsync(server.Port, "dev-talent0"))
        {
            await fresh.SendAsync("tianfuSj_send", "0", "");
            await fresh.SendAsync("tianfu_get", "0", "");
            Assert.Equal([["xinxi", "转生后才能开通天赋"], ["tianfu_get", "0", "0", "0", "攻击加成:"]], await fresh.SyncAsync());
        }
        var client = await SeededAsync(server, "dev-talent", string.Format(Reborn, 1) + "UPDATE players SET rage = 150 WHERE id = $id;");
        await client.SendAsync("tianfuSj_send", "0", "");
        await client.SendAsync("tianfuSj_send", "0", "");
        await client.SendAsync("tianfuSj_send", "0", "");
        Assert.Equal([
            ["gengxin_vevivibi", "100"], ["tianfuSj_send"], ["tianfu_get", "1", "0", "0", "攻击加成:"],
            ["gengxin_vevivibi", "50"], ["tianfuSj_send"], ["tianfu_get", "1", "1", "1", "攻击加成:"],
            ["xinxi", "元宝不足,需要100元宝"],
        ], await client.SyncAsync());
        await client.SendAsync("tianfu_get", "1", "");
        Assert.Equal([["xinxi", "数值超出范围"]], await client.SyncAsync());
    }
}
