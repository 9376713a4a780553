namespace Xiake.Protocol.Shapes;

/// <summary>
/// The ten attributes as one "["-joined field: sudu[hp[atk[def[mat[cri[crish[strength[agility[wisdom.
/// The stored four of <see cref="StoredAttributes"/> take the first four places.
/// </summary>
public static class AttributeList
{
    public const int Sudu = 0, Hp = 1, Atk = 2, Def = 3, Mat = 4, Cri = 5, Crish = 6, Strength = 7, Agility = 8, Wisdom = 9;
    public const int Count = 10;

    public static string Format(IEnumerable<int> attributes) => Fields.Sub(attributes);
}
