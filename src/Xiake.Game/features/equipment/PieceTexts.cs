using System.Globalization;
using Xiake.Content;

namespace Xiake.Game.Features.Equipment;

/// <summary>The texts of the detail panel: the main bonus, the attribute ranges and the attribute rows.</summary>
public static class PieceTexts
{
    public const int Rows = 5;

    /// <summary>"+" and the bonus; the hp-and-def slots add ",+" and the def bonus.</summary>
    public static string MainBonus(int slot, int level, int pinzhi, int zhuansheng)
    {
        var (main, def) = PieceGrowth.MainBonus(slot, level, pinzhi, zhuansheng);
        string text = "+" + Dec(main);
        return FixedTables.add_int[slot] == PieceGrowth.HpAndDefBonus ? text + ",+" + Dec(def) : text;
    }

    /// <summary>The range of an attribute with range factor <paramref name="factor"/>, in the range colour.</summary>
    public static string Range(int level, int pinzhi, int zhuansheng, int factor)
    {
        var (low, high) = PieceGrowth.Range(level, pinzhi, zhuansheng, factor);
        return "<color=#BA9C80>(" + Dec(low) + "-" + Dec(high) + ")</color>";
    }

    /// <summary>Label and value of each non-zero attribute, in the order speed, hp, attack, defence, magic damage.</summary>
    public static List<(string Label, string Value)> AttributeRows(int sudu, int hp, int atk, int def, int mat,
        int level, int pinzhi, int zhuansheng)
    {
        (string Label, int Value, int Factor)[] all =
        [
            ("速度:", sudu, PieceGrowth.SpeedFactor),
            ("血量:", hp, PieceGrowth.HpFactor),
            ("攻击:", atk, PieceGrowth.AtkFactor),
            ("防御:", def, PieceGrowth.DefFactor),
            ("法伤:", mat, PieceGrowth.MatFactor),
        ];
        return [.. all.Where(a => a.Value != 0).Select(a =>
            (a.Label, Dec(PieceGrowth.Shown(a.Value, zhuansheng)) + Range(level, pinzhi, zhuansheng, a.Factor)))];
    }

    private static string Dec(long value) => value.ToString(CultureInfo.InvariantCulture);
}
