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
        int hp = 0, atk = 0, def = 0, sudu = 0, mat = 0;
        foreach (var piece in player.Pieces)
        {
            if (piece.Shiyong == 0 || piece.Jiage > 0) continue;
            hp += piece.Hp; atk += piece.Atk; def += piece.Def; sudu += piece.Sudu; mat += piece.Mat;
        }
        return new Attributes(
            Sudu: 10 + agility + sudu,
            Hp: Rebirth.Strengthen(player, 100 + 20 * l + 10 * strength + hp),
            Atk: Rebirth.Strengthen(player, 10 + 3 * l + 2 * strength + atk),
            Def: Rebirth.Strengthen(player, 5 + 2 * l + agility + def),
            Mat: 2 * wisdom + mat,
            Cri: 5 + agility / 10,
            Crish: 150,
            Strength: strength, Agility: agility, Wisdom: wisdom);
    }

    public Fighter AsFighter() => new(Hp, Atk, Def, Sudu, Mat, Cri, Crish);

    /// <summary>The ten values in the order the attribute messages carry them.</summary>
    public int[] InWireOrder() => [Sudu, Hp, Atk, Def, Mat, Cri, Crish, Strength, Agility, Wisdom];
}
