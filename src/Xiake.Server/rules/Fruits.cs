namespace Xiake.Server.Rules;

/// <summary>The three fruits: what each is, and what one eaten gives, exactly as the confirm dialog promises.</summary>
internal static class Fruits
{
    public const int Kinds = 3, FirstItem = 16;

    public static readonly string[] Attributes = ["力量", "身法", "智慧"];

    public static int Item(int kind) => FirstItem + kind;

    /// <summary>Added after the rebirth factor, so that a point gives what the dialog says.</summary>
    public static (int Hp, int Atk, int Def, int Mat, int Cri, int Crish) Bonus(int[] eaten)
    {
        int strength = eaten[0], agility = eaten[1], wisdom = eaten[2];
        return (20 * agility, 4 * strength, 2 * agility, 4 * wisdom, strength, 2 * strength);
    }
}
