using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The ten attributes of the character, in wire order.</summary>
internal readonly record struct Attributes(
    int Sudu, int Hp, int Atk, int Def, int Mat, int Cri, int Crish, int Strength, int Agility, int Wisdom)
{
    public static Attributes Of(Player player)
    {
        int l = player.Level - 1;
        int strength = 5 + l, agility = 5 + l, wisdom = 5 + l;
        long hp = 0, atk = 0, def = 0, sudu = 0, mat = 0;
        foreach (var piece in player.Pieces)
        {
            if (piece.Shiyong is < 1 or > Player.SlotCount || piece.Jiage > 0) continue;
            var worn = PieceValues.Worn(piece, player.Enhance[piece.Shiyong - 1]);
            hp += worn.Hp; atk += worn.Atk; def += worn.Def; sudu += worn.Sudu; mat += worn.Mat;
        }
        return new Attributes(
            Sudu: Cap(10 + agility + sudu),
            Hp: Rebirth.Strengthen(player, Cap(100 + 20 * l + 10 * strength + hp)),
            Atk: Rebirth.Strengthen(player, Cap(10 + 3 * l + 2 * strength + atk)),
            Def: Rebirth.Strengthen(player, Cap(5 + 2 * l + agility + def)),
            Mat: Cap(2 * wisdom + mat),
            Cri: 5 + agility / 10,
            Crish: 150,
            Strength: strength, Agility: agility, Wisdom: wisdom);
    }

    private static int Cap(long value) => (int)Math.Min(value, int.MaxValue);

    public Fighter AsFighter() => new(Hp, Atk, Def, Sudu, Mat, Cri, Crish);

    /// <summary>The ten values in the order the attribute messages carry them.</summary>
    public int[] InWireOrder() => [Sudu, Hp, Atk, Def, Mat, Cri, Crish, Strength, Agility, Wisdom];
}
