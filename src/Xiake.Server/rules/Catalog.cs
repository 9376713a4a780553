using System.Collections.Immutable;
using Xiake.Content;

namespace Xiake.Server.Rules;

/// <summary>The names and sizes the rules need, read from the game's catalogs and tables.</summary>
internal static class Catalog
{
    public static readonly ImmutableArray<string> MonsterNames = [.. Catalogs.Monsters.Select(m => m.name)];

    public static ImmutableArray<string> DifficultyNames => FixedTables.nandu;

    /// <summary>Required level of each equipment tier.</summary>
    public static ImmutableArray<int> TierLevels => FixedTables.zhuansheng_level_sz;

    public static ImmutableArray<string> QualityNames => FixedTables.pinzhi_str;

    /// <summary>Item templates that battles drop, with their names.</summary>
    public static readonly (int Template, string Name)[] Materials = [.. new[] { 0, 1, 3, 4 }.Select(w => (w, Catalogs.ItemTemplates[w].name))];

    public static int MonsterCount => MonsterNames.Length;

    public static string PieceName(int template) => Catalogs.PieceTemplates[template].name;

    public static string ItemName(int template) => Catalogs.ItemTemplates[template].name;
    /// <summary>The template's level; -1 for an id outside the catalog.</summary>
    public static int PieceLevel(int template) => Catalogs.PieceTemplate(template)?.level ?? -1;

    public static bool IsItem(long template) => template >= 0 && template < Catalogs.ItemTemplates.Length;
}
