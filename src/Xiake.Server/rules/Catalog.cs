namespace Xiake.Server.Rules;

/// <summary>The names and sizes the rules need from the game's catalogs.</summary>
internal static class Catalog
{
    public static readonly string[] MonsterNames =
    [
        "张三", "吕芳", "赵吉", "万三", "黄小蛮", "刘世昌", "张小婉", "欧阳战", "毒蛇君", "轮子", "莫愁",
        "李霸", "成元", "张乖", "黄帮主", "曾关", "萧萧", "花二娘", "花和尚", "万刚", "血刀老祖", "李鱼",
        "韦笑", "虎啸", "小琪", "周不", "夏朗", "神尼", "任行", "黄中", "沧海", "万森", "笑面佛",
    ];

    public static readonly string[] DifficultyNames = ["普通", "精英", "困难", "噩梦", "传奇", "史诗"];

    public static readonly string[] TierNames =
        ["传统", "勇者", "大师", "王者", "荣耀", "晓风", "血色", "怒风", "凯旋", "湮灭", "虚空", "吞天", "荣光", "光明"];

    /// <summary>Required level of each equipment tier.</summary>
    public static readonly int[] TierLevels = [1, 11, 21, 31, 41, 51, 61, 71, 81, 91, 111, 141, 171, 201];

    public static readonly string[] SlotNames = ["武器", "战甲", "拳套", "战戒", "护盾", "战盔", "项链", "拳套", "战戒", "战靴"];

    public static readonly string[] QualityNames = ["普通", "优秀", "精良", "史诗", "传说", "开天"];

    /// <summary>Item templates that battles drop, with their names.</summary>
    public static readonly (int Wid, string Name)[] Materials = [(0, "木材"), (1, "矿石"), (3, "兽角"), (4, "木棉")];

    public static int MonsterCount => MonsterNames.Length;

    public static string PieceName(int wid) => TierNames[wid / 10] + SlotNames[wid % 10];
}
