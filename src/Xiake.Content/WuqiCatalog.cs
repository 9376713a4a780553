/*
 * Builds the piece templates once, at class initialisation, by crossing the tier tables in
 * FixedTables with its slot tables.
 */
using System.Collections.Immutable;

namespace Xiake.Content;

public static partial class Catalogs
{
    // Every tier gets one template per slot, so a template's slot is id % 10 and its tier id / 10.
    public static readonly ImmutableArray<wuqi_gouzao> PieceTemplates = BuildPieceTemplates();

    private static ImmutableArray<wuqi_gouzao> BuildPieceTemplates()
    {
        // MoveToImmutable throws unless the count equals this capacity, so the loops must add
        // every pair.
        var templates = ImmutableArray.CreateBuilder<wuqi_gouzao>(FixedTables.zhuansheng_name_sz.Length * FixedTables.weizhiname_sz.Length);
        for (int t = 0; t < FixedTables.zhuansheng_name_sz.Length; t++)
        {
            for (int s = 0; s < FixedTables.weizhiname_sz.Length; s++)
            {
                // Tier 2, slot 3 gives id 23 and picture number 3; ids match positions only with
                // ten slots per tier.
                templates.Add(new wuqi_gouzao
                {
                    id = 10 * t + s,
                    name = FixedTables.zhuansheng_name_sz[t] + FixedTables.weizhiname_sz[s],
                    level = FixedTables.zhuansheng_level_sz[t],
                    pic = FixedTables.weizhi_pic_sz[s] + (t + 1),
                });
            }
        }
        return templates.MoveToImmutable();
    }
}
