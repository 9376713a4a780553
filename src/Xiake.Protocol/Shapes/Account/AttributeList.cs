namespace Xiake.Protocol.Shapes;

/// <summary>
/// The ten attributes as one "["-joined field: sudu[hp[atk[def[mat[cri[crish[strength[agility[wisdom.
/// The stored four of <see cref="StoredAttributes"/> take the first four places.
/// </summary>
public static class AttributeList
{
    public const int Speed = 0, Hp = 1, Atk = 2, Def = 3, Mat = 4, Cri = 5, Crish = 6, Strength = 7, Agility = 8, Wisdom = 9;
    public const int Count = 10;

    public static string Format(IEnumerable<int> attributes) => Fields.Sub(attributes);

    /// <summary>The ten as sent, for a panel that shows them.</summary>
    public sealed record Texts(string Speed, string Hp, string Atk, string Def, string Mat, string Cri, string Crish,
        string Strength, string Agility, string Wisdom);

    /// <summary>The seven the client keeps as numbers.</summary>
    public sealed record Kept(int Speed, int Hp, int Atk, int Def, int Mat, int Cri, int Crish);

    public static Texts ReadTexts(string field)
    {
        var a = Fields.ReadSub(field);
        return new(a[Speed], a[Hp], a[Atk], a[Def], a[Mat], a[Cri], a[Crish], a[Strength], a[Agility], a[Wisdom]);
    }

    public static Kept ReadKept(string field)
    {
        var a = Fields.ReadSub(field);
        return new(Wire.ParseInt(a[Speed]), Wire.ParseInt(a[Hp]), Wire.ParseInt(a[Atk]), Wire.ParseInt(a[Def]),
            Wire.ParseInt(a[Mat]), Wire.ParseInt(a[Cri]), Wire.ParseInt(a[Crish]));
    }
}
