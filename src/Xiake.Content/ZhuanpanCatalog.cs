using System.Collections.Immutable;

namespace Xiake.Content;

public static partial class Catalogs
{
    // In cell order of the lottery wheel.
    public static readonly ImmutableArray<zhuanpan> WheelPrizes =
    [
        new() { name = "奖池X1", pic = "jiangchi" },
        new() { name = "重生之章X15", pic = "chongsheng" },
        new() { name = "元宝X10", pic = "yuanbao" },
        new() { name = "元宝X30", pic = "yuanbao" },
        new() { name = "元宝X150", pic = "yuanbao" },
        new() { name = "金币X500", pic = "jinbi" },
        new() { name = "金币X1000", pic = "jinbi" },
        new() { name = "金币X15000", pic = "jinbi" },
        new() { name = "暴击宝石X1", pic = "baoji" },
        new() { name = "命中宝石X1", pic = "mingzhong" },
        new() { name = "闪避宝石X1", pic = "shanbi" },
        new() { name = "吸血宝石X1", pic = "xixue" },
        new() { name = "免伤宝石X1", pic = "mianshang" },
        new() { name = "木材X5000", pic = "wp_1" },
        new() { name = "矿石X5000", pic = "wp_2" },
        new() { name = "兽角X5000", pic = "wp_4" },
        new() { name = "木棉X5000", pic = "wp_5" },
        new() { name = "建造石", pic = "wp_3" },
    ];
}
