using System.Collections.Immutable;
using Xiake.Game.Catalog;
using Xiake.Game.State;

namespace Xiake.Server.Rules;

/// <summary>The names and sizes the rules need, read from the client's own catalogs and tables.</summary>
internal static class Catalog
{
    private static readonly gloab Tables = Build();

    public static readonly ImmutableArray<string> MonsterNames = [.. Tables.guaiwuSz.Select(m => m.name)];

    public static ImmutableArray<string> DifficultyNames => FixedTables.nandu;

    /// <summary>Required level of each equipment tier.</summary>
    public static ImmutableArray<int> TierLevels => FixedTables.zhuansheng_level_sz;

    public static ImmutableArray<string> QualityNames => FixedTables.pinzhi_str;

    /// <summary>Item templates that battles drop, with their names.</summary>
    public static readonly (int Wid, string Name)[] Materials = [.. new[] { 0, 1, 3, 4 }.Select(w => (w, Tables.wupin_gouzao_sz[w].name))];

    public static int MonsterCount => MonsterNames.Length;

    public static string PieceName(int wid) => Tables.wuqi_gouzao_sz[wid].name;

    private static gloab Build()
    {
        var tables = new gloab();
        tables.chushihua_guaiwu();
        tables.chushihua_wuqi();
        tables.chushihua_wupin();
        return tables;
    }
}
