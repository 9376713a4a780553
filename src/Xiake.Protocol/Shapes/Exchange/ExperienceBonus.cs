namespace Xiake.Protocol.Shapes;

/// <summary>duihuan_chushi|multiplier|remaining: the running experience bonus (0 for none) and its time left.</summary>
public static class ExperienceBonus
{
    public const string Key = "duihuan_chushi";
    public const int Multiplier = 1, Remaining = 2;
    public const int FieldCount = 3;

    public static string Format(int multiplier, long remaining) => Fields.Join(Key, Fields.Dec(multiplier), Fields.Dec(remaining));

    /// <summary>The time left shows as sent.</summary>
    public sealed record Message(int Multiplier, string Remaining);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Multiplier]), fields[Remaining]);
}
