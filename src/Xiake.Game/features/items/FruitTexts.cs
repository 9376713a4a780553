namespace Xiake.Game.Features.Items;

/// <summary>The fruit confirmation's texts, by fruit kind: strength 0, agility 1, wisdom 2.</summary>
public static class FruitTexts
{
    public static readonly string[] Attributes = ["力量", "身法", "智慧"];

    public static readonly string[] PointGives = ["4点攻击,1点暴击和2点暴伤.", "20点血量和2点防御.", "4点法伤,法伤是真伤,不能暴击"];

    /// <summary>"角色" for the character (0), "分身" for the clone (1).</summary>
    public static string Whom(int shuxing) => shuxing == 1 ? "分身" : "角色";

    public static string Title(int shuxing) => Whom(shuxing) + "吃果实";

    public static string Body(int shuxing, int kind)
    {
        string whom = Whom(shuxing), attribute = Attributes[kind];
        return "吃一个" + attribute + "果实,可以给" + whom + "增加一点" + attribute + "."
            + "一点" + attribute + "可以给" + whom + "增加" + PointGives[kind];
    }
}
