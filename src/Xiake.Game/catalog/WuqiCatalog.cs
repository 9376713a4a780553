using Xiake.Game.State;

namespace Xiake.Game.Catalog;

public static partial class CatalogBuilders
{
    // Every tier gets one template per slot, so a template's slot is id % 10 and its tier id / 10.
    public static void chushihua_wuqi(this gloab g)
    {
        for (int t = 0; t < FixedTables.zhuansheng_name_sz.Length; t++)
        {
            for (int s = 0; s < FixedTables.weizhiname_sz.Length; s++)
            {
                g.wuqi_gouzao_sz.Add(new wuqi_gouzao
                {
                    id = 10 * t + s,
                    name = FixedTables.zhuansheng_name_sz[t] + FixedTables.weizhiname_sz[s],
                    level = FixedTables.zhuansheng_level_sz[t],
                    pic = FixedTables.weizhi_pic_sz[s] + (t + 1),
                });
            }
        }
    }
}
