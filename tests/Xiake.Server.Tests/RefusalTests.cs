using Microsoft.Data.Sqlite;
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests;

/// <summary>One server and one logged-in player with something of everything, for every row of the refusals.</summary>
public sealed class RefusalServer : IAsyncLifetime
{
    // 5000 gold, 100 元宝, level 20; piece 900001 in the backpack; 5 blood gems, 10 coupons, a strength
    // fruit, a crit gem and 5000 wood: enough that each refused command would otherwise do something.
    private const string Seed = """
        UPDATE players SET gold = 5000, rage = 100, level = 20 WHERE id = $id;
        INSERT INTO pieces (id, player_id, wid, pinzhi, jiage, shiyong, suo, zhuansheng, pingfen, hp, atk, def, sudu, mat) VALUES
            (900001, $id, 10, 0, 0, 0, 0, 0, 22, 0, 22, 0, 0, 0);
        INSERT INTO items (id, player_id, wid, count, jiage) VALUES
            (800001, $id, 13, 5, 0), (800002, $id, 12, 10, 0), (800003, $id, 16, 1, 0), (800004, $id, 5, 1, 0), (800005, $id, 0, 5000, 0);
        """;

    public TestServer Server { get; private set; } = null!;
    public TestClient Client { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync(o => o with { RateLimitPerSecond = 0 });
        string id;
        await using (var first = await TestClient.LoginAsync(Server.Port, "dev-refused")) id = first.Id;
        await Server.SeedAsync(Seed, ("$id", long.Parse(id)));
        Client = await TestClient.LoginAsync(Server.Port, "dev-refused");
    }

    public async Task DisposeAsync()
    {
        await Client.DisposeAsync();
        await Server.DisposeAsync();
    }
}

public class RefusalTests(RefusalServer fixture) : IClassFixture<RefusalServer>
{
    private const string OutOfRange = "数值超出范围";

    // {0} and {1} are the sender's login key and id.
    public static TheoryData<string, string> Refused => new()
    {
        { "tupo|900001|26|{0}|{1}", OutOfRange },
        { "tupo|900001|-1|{0}|{1}", OutOfRange },
        { "tupo|x|3|{0}|{1}", "装备不存在" },
        { "tupo|123|3|{0}|{1}", "装备不存在" },
        { "qianghua|10||{0}|{1}", OutOfRange },
        { "chushou_wuqi|x||{0}|{1}", "装备不存在" },
        { "wuqi_xiangqing|-1|{0}|{1}", "装备不存在" },
        { "jineng_shenhgji|12||{0}|{1}", OutOfRange },
        { "jineng_shenhgji_10|-1||{0}|{1}", OutOfRange },
        { "jineng_shenhgji_cw|x||{0}|{1}", OutOfRange },
        { "tianfu_get|1||{0}|{1}", OutOfRange },
        { "add_guoshi|0|3||{0}|{1}", OutOfRange },
        { "add_guoshi|2|0||{0}|{1}", OutOfRange },
        { "xiangqian|5|{0}|{1}", OutOfRange },
        { "hecheng_baoshi|-1|{0}|{1}", OutOfRange },
        { "chaojihecheng|900001]x]|{0}|{1}", "装备不存在" },
        { "huishou_send|3||{0}|{1}", OutOfRange },
        { "zidong_huishou|0|yes||{0}|{1}", OutOfRange },
        { "qiandao|8|{0}|{1}", OutOfRange },
        { "qiandao|-1|{0}|{1}", OutOfRange },
        { "duihuan_send|9|{0}|{1}", OutOfRange },
        { "duihuan_send|x|{0}|{1}", OutOfRange },
        { "lm_battle|9|{0}|{1}", OutOfRange },
        { "lm_battle|-1|{0}|{1}", OutOfRange },
        { "lm_battle|x|{0}|{1}", OutOfRange },
        { "juanXian_send|100||{0}|{1}", OutOfRange },
        { "touxi|x|{0}|{1}", "该玩家不存在" },
        { "wanjia_get|x|{0}|{1}", OutOfRange },
        { "change_nandu|6||{0}|{1}", OutOfRange },
        { "battle_style|2||{0}|{1}", OutOfRange },
        { "chang_zhiye|3||{0}|{1}", OutOfRange },
        { "shuxing|2||{0}|{1}", OutOfRange },
        { "zudui_xiangqing|2||{0}|{1}", OutOfRange },
        { "ss_bat_yidong|36||{0}|{1}", "无法移动到该位置" },
        { "ss_bat_yidong|0||{0}|{1}", "请先创建或加入队伍" },
        { "sousuo_wuqi|11|0||{0}|{1}", OutOfRange },
        { "goumai_wuqi|x||{0}|{1}", "该商品已经被买走了" },
        { "xiajia_wuqi|900001||{0}|{1}", "该商品已经被买走了" },
        { "wupin_chushou|x|1||{0}|{1}", "物品不存在" },
        { "wupin_goumai|x|1|{0}|{1}", "该商品已经被买走了" },
        { "paimai_yugou|6|20000|{0}|{1}", OutOfRange },
        { "paimai_chujia|-5|{0}|{1}", "价格必须是正整数" },
        { "mojie_battle_fun|100||{0}|{1}", "没有这一层" },
        { "tuichu_cjroom||{0}|{1}", "你不在房间里" },
        { "mingwen_hecheng|25|{0}|{1}", "没有这种铭文" },
        { "zhongzhi|5|0|{0}|{1}", "没有这种作物" },
        { "qianyi|12|{0}|{1}", "请选择要迁移到的坐标" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_refused_command_is_answered_with_its_toast_and_changes_nothing(string line, string toast)
    {
        var client = fixture.Client;
        string before = Stored();
        await client.SendRawAsync(string.Format(line, client.Key, client.Id));
        Assert.Equal([["xinxi", toast]], await client.SyncAsync());
        Assert.Equal(before, Stored());
    }

    // Every row of every table, committed: a refusal writes nothing.
    private string Stored()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = fixture.Server.DatabasePath, Pooling = false }.ToString());
        connection.Open();
        var tables = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name";
            using var reader = list.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }
        var rows = new List<string>();
        foreach (string table in tables)
        {
            using var select = connection.CreateCommand();
            select.CommandText = $"SELECT * FROM \"{table}\"";
            using var reader = select.ExecuteReader();
            while (reader.Read())
                rows.Add(table + ": " + string.Join(", ", Enumerable.Range(0, reader.FieldCount).Select(i => reader.GetValue(i))));
        }
        rows.Sort(StringComparer.Ordinal);
        return string.Join("\n", rows);
    }
}
