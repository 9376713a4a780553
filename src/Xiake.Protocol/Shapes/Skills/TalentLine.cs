/*
 * Writes and reads one talent as three numbers and a label, with Format and Parse sharing the same
 * field order.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>tianfu_get|tier|level|bonus|label: the talent; tier 0 is not opened.</summary>
public static class TalentLine
{
    public const string Key = "tianfu_get";
    public const int Tier = 1, Level = 2, Bonus = 3, Label = 4;
    public const int FieldCount = 5;

    public static string Format(int tier, int level, int bonus, string label) =>
        Fields.Join(Key, Fields.Dec(tier), Fields.Dec(level), Fields.Dec(bonus), label);

    public sealed record Message(int Tier, int Level, int Bonus, string Label);

    /// <summary>
    /// The label is taken as sent, while the numbers go through ParseInt; fewer than five elements
    /// throw on an index.
    /// </summary>
    public static Message Parse(string[] fields) =>
        new(Wire.ParseInt(fields[Tier]), Wire.ParseInt(fields[Level]), Wire.ParseInt(fields[Bonus]), fields[Label]);
}
