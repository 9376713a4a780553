using System.Globalization;

namespace Xiake.Protocol.Shapes;

/// <summary>
/// The third field of "bat_s" and "ss_b", sub-fields separated by "]": damage, the actor's and
/// the target's health as fractions with a point, the critical flag, the heal, and for "bat_s"
/// the magic damage.
/// </summary>
public static class HitValues
{
    public const char Separator = ']';
    public const int Damage = 0, ActorHealth = 1, TargetHealth = 2, Critical = 3, Heal = 4, Magic = 5;
    public const int GridCount = 5, LineUpCount = 6;

    public static string Format(int damage, double actorHealth, double targetHealth, bool critical, int heal, int? magic)
    {
        string values = string.Join(Separator, Fields.Dec(damage), Fraction(actorHealth), Fraction(targetHealth),
            critical ? "1" : "0", Fields.Dec(heal));
        return magic is int m ? values + Separator + Fields.Dec(m) : values;
    }

    /// <summary>Two decimals and a point whatever the culture, rounded down: a bar never shows more than is left.</summary>
    public static string Fraction(double value) => (Math.Floor(value * 100) / 100).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>One action's values; <see cref="Magic"/> is 0 where the action carries none.</summary>
    public sealed record Hit(int Damage, float ActorHealth, float TargetHealth, int Critical, int Heal, int Magic);

    /// <summary>The values of an action that carries <paramref name="count"/> of them; fewer fail.</summary>
    public static Hit Read(string values, int count)
    {
        var v = values.Split(Separator);
        if (v.Length < count) throw new FormatException($"an action needs {count} values: {values}");
        return new(Wire.ParseInt(v[Damage]), ReadFraction(v[ActorHealth]), ReadFraction(v[TargetHealth]), Wire.ParseInt(v[Critical]),
            Wire.ParseInt(v[Heal]), count > Magic ? Wire.ParseInt(v[Magic]) : 0);
    }

    /// <summary>A health fraction as the battles write it, read with a point whatever the culture.</summary>
    public static float ReadFraction(ReadOnlySpan<char> text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
