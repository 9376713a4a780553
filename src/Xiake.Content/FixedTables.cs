using System.Collections.Immutable;

namespace Xiake.Content;

// Name and number tables compiled into the game. They never change, so they are shared.
public static class FixedTables
{
    // Idle-battle difficulty, indexed by gloab.battle_style.
    public static readonly ImmutableArray<string> nandu = ["普通", "精英", "困难", "噩梦", "传奇", "史诗"];

    // Quality names and colours (r, g, b, a), indexed by a piece's pinzhi.
    public static readonly ImmutableArray<string> pinzhi_str = ["普通", "优秀", "精良", "史诗", "传说", "开天"];

    public static readonly ImmutableArray<(float r, float g, float b, float a)> color_sz =
    [
        (1f, 1f, 1f, 1f),
        (0f, 1f, 0f, 1f),
        (0f, 0f, 1f, 1f),
        // hue 0.88611114, saturation 0.93, value 1
        (1f, 0.07f, 0.70549984f, 1f),
        (1f, 0.92156863f, 0.015686275f, 1f),
        (1f, 0f, 0f, 1f),
    ];

    // Equipment tiers (a piece's zhuansheng): name and required level.
    public static readonly ImmutableArray<string> zhuansheng_name_sz =
        ["传统", "勇者", "大师", "王者", "荣耀", "晓风", "血色", "怒风", "凯旋", "湮灭", "虚空", "吞天", "荣光", "光明"];

    public static readonly ImmutableArray<int> zhuansheng_level_sz = [1, 11, 21, 31, 41, 51, 61, 71, 81, 91, 111, 141, 171, 201];

    // Equipment slots 0 to 9. Slots 2 and 7 are both gloves, 3 and 8 both rings.
    public static readonly ImmutableArray<string> weizhiname_sz =
        ["武器", "战甲", "拳套", "战戒", "护盾", "战盔", "项链", "拳套", "战戒", "战靴"];

    public static readonly ImmutableArray<string> weizhi_pic_sz =
        ["wuqi_", "yifu_", "tao_", "jie_", "dun_", "tou_", "xiang_", "tao_", "jie_", "xie_"];

    // What enhancing a slot raises.
    public static readonly ImmutableArray<string> add_shuoming =
        ["攻击", "血量和防御", "法伤", "攻击", "血量和防御", "血量和防御", "法伤", "法伤", "攻击", "速度"];

    // Base-value factor of the slot's attribute; 5 marks the slots showing both hp and def.
    public static readonly ImmutableArray<int> add_int = [2, 5, 2, 2, 5, 5, 2, 2, 2, 1];

    // Enhancement gain per level.
    public static readonly ImmutableArray<int> add_int2 = [6, 6, 6, 6, 6, 6, 6, 6, 6, 6];

    // Sign-in weekdays; the last entry is the full-attendance reward.
    public static readonly ImmutableArray<string> zhou_str = ["周日", "周一", "周二", "周三", "周四", "周五", "周六", "全勤"];

    // Materials for one gem synthesis: [gem][木材, 矿石, 兽角, 木棉], gems 暴击, 免伤, 命中, 闪避, 吸血.
    public static readonly ImmutableArray<ImmutableArray<int>> baoshi_shul_sz =
    [
        [500, 1000, 1500, 2000],
        [1000, 1500, 2000, 500],
        [1500, 2000, 500, 1000],
        [2000, 1500, 1000, 500],
        [2000, 500, 1500, 1000],
    ];

    // Farm drop-downs; the farm command sends the chosen positions.
    public static readonly ImmutableArray<string> zhongzhi_zuowu_sz = ["木材", "矿石", "兽角", "木棉", "元宝"];

    public static readonly ImmutableArray<string> zhongzhi_shijian_sz = ["6小时", "12小时", "24小时"];

    // Market filter in equipment mode: the first ten tiers.
    public static readonly ImmutableArray<string> shaixuan_wuqi_sz = zhuansheng_name_sz[..10];

    // Percentage each level adds, by catalog position, for skills and pet skills.
    public static readonly ImmutableArray<int> jineng_bili = [1, 2, 3, 4, 3, 5, 10, 5, 25, 5, 5, 5];

    public static readonly ImmutableArray<int> jineng_cw_bili = [10, 1, 10, 1, 3, 5, 10, 5, 25, 5, 5, 5];
}
