/*
 * Supplies the table of monsters, with a name, a description and a picture number in each row, and
 * turns that number into the picture's resource name. The table is a static field filled from
 * literals alone when the Catalogs class is initialised, so it depends on no other table. A caller
 * takes a row from Monsters and calls pic_name on it as an extension method; the string is built
 * anew at each call. The class is partial and the other catalogs add their own tables to it, so
 * field names must stay unique across all of them.
 */
using System.Collections.Immutable;

namespace Xiake.Content;

/// <summary>The catalogs, built once and shared: their rows never change, so client and server read them as they are.</summary>
public static partial class Catalogs
{
    /// <summary>
    /// Row order matters: each id equals the row's position, 0 to 32, so a lookup by index and one
    /// by id give the same monster as long as new rows go at the end with the next id. The pic
    /// numbers run two ahead of the ids, so id 0 has pic 2 and pic_name gives newp/2, while id 32
    /// gives newp/34.
    /// </summary>
    public static readonly ImmutableArray<guaiwu> Monsters =
    [
        new() { id = 0, name = "张三", miaoshu = "行迹于市井的小流氓.", pic = 2 },
        new() { id = 1, name = "吕芳", miaoshu = "强盗,心狠手辣.", pic = 3 },
        new() { id = 2, name = "赵吉", miaoshu = "恶霸,抢占瓜农田财.", pic = 4 },
        new() { id = 3, name = "万三", miaoshu = "山贼,打家劫舍无恶不作.", pic = 5 },
        new() { id = 4, name = "黄小蛮", miaoshu = "小偷,混迹于市井.", pic = 6 },
        new() { id = 5, name = "刘世昌", miaoshu = "奸商,骗光农民的血汗钱.", pic = 7 },
        new() { id = 6, name = "张小婉", miaoshu = "黑寡妇,与多名男子结婚,骗取钱财而后逃跑.", pic = 8 },
        new() { id = 7, name = "欧阳战", miaoshu = "欧阳山庄少主,表面行侠仗义,私底下掠财夺宝无恶不作.", pic = 9 },
        new() { id = 8, name = "毒蛇君", miaoshu = "西域恶魔,能操控毒蛇,出手必致人受伤.", pic = 10 },
        new() { id = 9, name = "轮子", miaoshu = "吐蕃喇嘛,潜入中原心怀不轨.", pic = 11 },
        new() { id = 10, name = "莫愁", miaoshu = "花岛仙子,为情所困,被心爱之人背叛后,性情大变.", pic = 12 },
        new() { id = 11, name = "李霸", miaoshu = "黄河帮主,为人心狠手辣,欺压百姓.", pic = 13 },
        new() { id = 12, name = "成元", miaoshu = "江湖排行第10的杀手,心如潭水,动若突兔,坚韧沉着,一击毙命.", pic = 14 },
        new() { id = 13, name = "张乖", miaoshu = "华山老道,性格怪异,曾因沙帮帮主档其道,遂打之.", pic = 15 },
        new() { id = 14, name = "黄帮主", miaoshu = "桃岛帮主,亦正亦邪,不拘俗礼.", pic = 16 },
        new() { id = 15, name = "曾关", miaoshu = "江湖排行第9的杀手,使剑的好手,快如闪电.", pic = 17 },
        new() { id = 16, name = "萧萧", miaoshu = "丐帮第九代帮主,后因契丹身份背叛丐帮,对抗中原.", pic = 18 },
        new() { id = 17, name = "花二娘", miaoshu = "契丹奸细.", pic = 19 },
        new() { id = 18, name = "花和尚", miaoshu = "因不服师傅管教,背叛师门,而后无恶不作.", pic = 20 },
        new() { id = 19, name = "万刚", miaoshu = "江湖杀手榜第8的杀手,使刀的好手,腕力极大,曾单手举起巨石.", pic = 21 },
        new() { id = 20, name = "血刀老祖", miaoshu = "雪山派老祖,行为古怪.", pic = 22 },
        new() { id = 21, name = "李鱼", miaoshu = "江湖杀手榜第7的杀手,擅长伪装.", pic = 23 },
        new() { id = 22, name = "韦笑", miaoshu = "魔教护法,轻功绝顶", pic = 24 },
        new() { id = 23, name = "虎啸", miaoshu = "老虎帮掌门,内功浑厚,表面仁义道德,私下做坏事,为魔教不耻.", pic = 25 },
        new() { id = 24, name = "小琪", miaoshu = "江湖杀手榜第7的杀手,演技派,获得目标信任,遂杀之.", pic = 26 },
        new() { id = 25, name = "周不", miaoshu = "疯癫老头,武功高强,经常做坏事.", pic = 27 },
        new() { id = 26, name = "夏朗", miaoshu = "江湖杀手榜第6的杀手,一手金蛇剑杀人于无形.", pic = 28 },
        new() { id = 27, name = "神尼", miaoshu = "暴躁的老尼姑,为了自以为的正义,做坏事.", pic = 29 },
        new() { id = 28, name = "任行", miaoshu = "魔教教主,中原武林最大的敌人.", pic = 30 },
        new() { id = 29, name = "黄中", miaoshu = "江湖杀手榜第5的杀手,双手剑,快无限.", pic = 31 },
        new() { id = 30, name = "沧海", miaoshu = "沧海帮少主,行踪飘忽不定,出现必有人受伤.", pic = 32 },
        new() { id = 31, name = "万森", miaoshu = "江湖杀手榜第4的杀手,双拳刚猛无比.", pic = 33 },
        new() { id = 32, name = "笑面佛", miaoshu = "武林盟主,人面兽心.", pic = 34 },
    ];

    // Resource name of a monster's picture.
    public static string pic_name(this guaiwu monster) => "newp/" + monster.pic;
}
