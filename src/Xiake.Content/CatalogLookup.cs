using System.Collections.Immutable;

namespace Xiake.Content;

// Ids come off the wire, so a lookup by id answers null for one outside its catalog instead of throwing.
public static partial class Catalogs
{
    /// <summary>Shown for a piece template outside the catalog.</summary>
    public static readonly wuqi_gouzao UnknownPieceTemplate = new() { name = "?" };

    public static wuqi_gouzao? PieceTemplate(int wid) => Row(PieceTemplates, wid);

    /// <summary>The template, or <see cref="UnknownPieceTemplate"/> for an id outside the catalog.</summary>
    public static wuqi_gouzao PieceTemplateOrUnknown(int wid) => PieceTemplate(wid) ?? UnknownPieceTemplate;

    public static wupin_gouzao? ItemTemplate(int wid) => Row(ItemTemplates, wid);

    public static guaiwu? Monster(int id) => Row(Monsters, id);

    private static T? Row<T>(ImmutableArray<T> rows, int id) where T : class => id >= 0 && id < rows.Length ? rows[id] : null;
}
