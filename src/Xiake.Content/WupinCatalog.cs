/*
 * Lists the item templates as literal rows in which the id is also the position, 0 to 18. Other
 * code refers to items by these bare numbers: Gems.Materials holds 0, 1, 3 and 4, and Gems.Item
 * adds a gem's index to FirstItem. Moving or renumbering a row would change what those numbers
 * mean without any compile error.
 */
using System.Collections.Immutable;

namespace Xiake.Content;

public static partial class Catalogs
{
    /// <summary>
    /// Ids 5 to 9 must stay together and in the order of Gems.Names, since Gems.Item computes them:
    /// gem 2, 命中, gives 5 + 2 = 7, the row 命中宝石. Row 2 sits among the materials but is not in
    /// Gems.Materials. From id 12 on shangjia is 0; below that it equals jinbi, except in row 2,
    /// with 120000 against 100000.
    /// </summary>
    public static readonly ImmutableArray<wupin_gouzao> ItemTemplates =
    [
        new() { id = 0, name = "木材", miaoshu = "用来制作各种东西的基础材料", pic = "wp_1", jinbi = 1, shangjia = 1 },
        new() { id = 1, name = "矿石", miaoshu = "用来制作各种东西的基础材料", pic = "wp_2", jinbi = 1, shangjia = 1 },
        new() { id = 2, name = "建造石", miaoshu = "建造主城的神奇石头", pic = "wp_3", jinbi = 100000, shangjia = 120000 },
        new() { id = 3, name = "兽角", miaoshu = "用来制作各种东西的基础材料", pic = "wp_4", jinbi = 1, shangjia = 1 },
        new() { id = 4, name = "木棉", miaoshu = "用来制作各种东西的基础材料", pic = "wp_5", jinbi = 1, shangjia = 1 },
        new() { id = 5, name = "暴击宝石", miaoshu = "用来镶嵌暴击的宝石", pic = "baoji", jinbi = 5000, shangjia = 5000 },
        new() { id = 6, name = "免伤宝石", miaoshu = "用来镶嵌免伤的宝石", pic = "mianshang", jinbi = 5000, shangjia = 5000 },
        new() { id = 7, name = "命中宝石", miaoshu = "用来镶嵌命中的宝石", pic = "mingzhong", jinbi = 5000, shangjia = 5000 },
        new() { id = 8, name = "闪避宝石", miaoshu = "用来镶嵌闪避的宝石", pic = "shanbi", jinbi = 5000, shangjia = 5000 },
        new() { id = 9, name = "吸血宝石", miaoshu = "用来镶嵌吸血的宝石", pic = "xixue", jinbi = 5000, shangjia = 5000 },
        new() { id = 10, name = "重生之章", miaoshu = "消耗重生之章死亡可以原地复活", pic = "chongsheng", jinbi = 1, shangjia = 1 },
        new() { id = 11, name = "宠物碎片", miaoshu = "宠物碎片可以升级宠物品质", pic = "suipian", jinbi = 1, shangjia = 1 },
        new() { id = 12, name = "黄金点券", miaoshu = "用来兑换(双倍,四倍,十倍)经验等稀罕物品的卷.", pic = "dianquan", jinbi = 1, shangjia = 0 },
        new() { id = 13, name = "血色宝石", miaoshu = "用来提升突破概率.", pic = "xuese", jinbi = 1, shangjia = 0 },
        new() { id = 14, name = "远古魔晶", miaoshu = "用来抽铭文的好东西.", pic = "mojing", jinbi = 1, shangjia = 0 },
        new() { id = 15, name = "原石", miaoshu = "用来升级终极武器的石头.", pic = "yuanshi", jinbi = 1, shangjia = 0 },
        new() { id = 16, name = "力量果实", miaoshu = "用来提升角色或者分身的力量.", pic = "liliang", jinbi = 1, shangjia = 0 },
        new() { id = 17, name = "身法果实", miaoshu = "用来提升角色或者分身的身法.", pic = "zhihui", jinbi = 1, shangjia = 0 },
        new() { id = 18, name = "智慧果实", miaoshu = "用来提升角色或者分身的智慧.", pic = "shenfa", jinbi = 1, shangjia = 0 },
    ];
}
