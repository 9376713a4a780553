using System.Collections.Immutable;

namespace Xiake.Content;

public static partial class Catalogs
{
    // Kind 0 are the strike-count skills, kind 1 the others.
    public static readonly ImmutableArray<jineng> Skills =
    [
        new() { id = 0, name = "双环", miaoshu = "每出手两次可以打出双环效果,额外增加伤害为目标总生命值的:", pic = "shuanghuan" },
        new() { id = 0, name = "三环", miaoshu = "每出手三次可以打出三环效果,额外增加伤害为目标总生命值的:", pic = "sanhuan" },
        new() { id = 0, name = "四环", miaoshu = "每出手四次可以打出四环效果,额外增加伤害为目标总生命值的:", pic = "sihuan" },
        new() { id = 0, name = "五环", miaoshu = "每出手五次可以打出五环效果,额外增加伤害为目标总生命值的:", pic = "wuhuan" },
        new() { id = 1, name = "斩杀", miaoshu = "打出秒杀效果,当对手血量低于最大血量的:", pic = "zhansha" },
        new() { id = 1, name = "降速", miaoshu = "在开始战斗时,降低对手速度:", pic = "jiangsu" },
        new() { id = 1, name = "强击", miaoshu = "在开始战斗时,增加自己攻击力:", pic = "qiangji" },
        new() { id = 1, name = "强防", miaoshu = "在开始战斗时,增加自己防御力:", pic = "qiangfang" },
        new() { id = 1, name = "强血", miaoshu = "在开始战斗时,增加自己最大生命值:", pic = "qiangxue" },
        new() { id = 1, name = "强子", miaoshu = "在开始战斗时,攻击力低于对方则给自己强加对方最大攻击力的:", pic = "qiangzi" },
        new() { id = 1, name = "刚子", miaoshu = "在开始战斗时,防御低于对方则给自己强加对方最大防御的:", pic = "gangzi" },
        new() { id = 1, name = "厚子", miaoshu = "在开始战斗时,血量低于对方则给自己强加对方最大血量的:", pic = "houzi" },
    ];

    // Positions 4 to 11 are placeholders for pet skills not yet released.
    public static readonly ImmutableArray<jineng> PetSkills =
    [
        new() { name = "驱散", miaoshu = "玩家PK时可以抑制对手叠加性技能的:", pic = "qusan" },
        new() { name = "彗星", miaoshu = "增加玩家挂机经验的:", pic = "huixing" },
        new() { name = "青囊", miaoshu = "玩家PK时可以抑制对手强子,刚子,厚子的:", pic = "qingrang" },
        new() { name = "免暴", miaoshu = "降低对方暴击:", pic = "mianbao" },
        new() { name = "等待", miaoshu = "等待开啦:", pic = "sihuan" },
        new() { name = "等待", miaoshu = "等待开啦:", pic = "sihuan" },
        new() { name = "等待", miaoshu = "等待开啦:", pic = "sihuan" },
        new() { name = "等待", miaoshu = "等待开啦:", pic = "sihuan" },
        new() { name = "等待", miaoshu = "等待开啦:", pic = "sihuan" },
        new() { name = "等待", miaoshu = "等待开啦:", pic = "sihuan" },
        new() { name = "等待", miaoshu = "等待开啦:", pic = "sihuan" },
        new() { name = "等待", miaoshu = "等待开啦:", pic = "sihuan" },
    ];

    // The skill views' text: the description, then the percentage at the player's level of the
    // skill, given the skill's percentage per level from jineng_bili or jineng_cw_bili.
    public static string miaoshu_txt(this jineng skill, int level, int perLevel) => skill.miaoshu + (level * perLevel) + "%.";
}
