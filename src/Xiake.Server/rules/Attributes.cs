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
        // Runes: attack, health and defence in percent, speed flat, true damage as damage past defence.
        var rune = Runes.Bonus(player.Runes, player.Level);
        return new Attributes(
            Sudu: Cap(10 + agility + sudu + rune.Speed),
            Hp: Percent(Rebirth.Strengthen(player, Cap(100 + 20 * l + 10 * strength + hp)), rune.HpPercent),
            Atk: Percent(Rebirth.Strengthen(player, Cap(10 + 3 * l + 2 * strength + atk)), rune.AtkPercent),
            Def: Percent(Rebirth.Strengthen(player, Cap(5 + 2 * l + agility + def)), rune.DefPercent),
            Mat: Cap(2L * wisdom + mat + rune.TrueDamage),
            Cri: 5 + agility / 10,
            Crish: 150,
            Strength: strength, Agility: agility, Wisdom: wisdom);
    }

    private static int Percent(int value, int percent) => Cap((long)value * (100 + percent) / 100);

    private static int Cap(long value) => (int)Math.Min(value, int.MaxValue);

    public Fighter AsFighter() => new(Hp, Atk, Def, Sudu, Mat, Cri, Crish);

    /// <summary>The ten values in the order the attribute messages carry them.</summary>
    public int[] InWireOrder() => [Sudu, Hp, Atk, Def, Mat, Cri, Crish, Strength, Agility, Wisdom];
}
