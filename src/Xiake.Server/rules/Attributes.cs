using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The ten attributes of the character, in wire order.</summary>
internal readonly record struct Attributes(
    int Speed, int Hp, int Atk, int Def, int Mat, int Cri, int Crish, int Strength, int Agility, int Wisdom, GemEffects Gems = default)
{
    public static Attributes Of(Player player) => Compute(player, player.Worn.In(player.Pieces), player.Runes, player.Fruits, player.Specials);

    /// <summary>At the player's level and rebirths, with these pieces worn, rune counts, fruits eaten and gem values inlaid.</summary>
    public static Attributes Compute(Player player, IEnumerable<Piece> wornPieces, int[] runes, int[] fruits, int[] specials)
    {
        int l = player.Level - 1;
        // Each of strength, agility and wisdom; fruit points show in them but give only their own bonus.
        int own = 5 + l;
        var fruit = Fruits.Bonus(fruits);
        long hp = 0, atk = 0, def = 0, speed = 0, mat = 0;
        foreach (var piece in wornPieces)
        {
            var worn = PieceValues.Worn(piece, player.Enhance[piece.Slot - 1]);
            hp += worn.Hp; atk += worn.Atk; def += worn.Def; speed += worn.Speed; mat += worn.Mat;
        }
        // Runes: attack, health and defence in percent, speed flat, true damage as damage past defence.
        var rune = Runes.Bonus(runes, player.Level);
        return new Attributes(
            Speed: Cap(10 + own + speed + rune.Speed),
            Hp: Cap((long)Percent(Rebirth.Strengthen(player, Cap(100 + 20 * l + 10 * own + hp)), rune.HpPercent) + fruit.Hp),
            Atk: Cap((long)Percent(Rebirth.Strengthen(player, Cap(10 + 3 * l + 2 * own + atk)), rune.AtkPercent) + fruit.Atk),
            Def: Cap((long)Percent(Rebirth.Strengthen(player, Cap(5 + 2 * l + own + def)), rune.DefPercent) + fruit.Def),
            Mat: Cap(2L * own + mat + fruit.Mat + rune.TrueDamage),
            Cri: Cap(5L + own / 10 + fruit.Cri + specials[GemEffects.CriticalGem]),
            Crish: 150 + fruit.Crish,
            Strength: own + fruits[0], Agility: own + fruits[1], Wisdom: own + fruits[2],
            Gems: GemEffects.Of(specials));
    }

    private static int Percent(int value, int percent) => Cap((long)value * (100 + percent) / 100);

    private static int Cap(long value) => (int)Math.Min(value, int.MaxValue);

    public Fighter AsFighter() => new(Hp, Atk, Def, Speed, Mat, Cri, Crish, Gems);

    /// <summary>The ten values in the order the attribute messages carry them.</summary>
    public int[] InWireOrder() => [Speed, Hp, Atk, Def, Mat, Cri, Crish, Strength, Agility, Wisdom];
}
