namespace Xiake.Protocol.Shapes;

/// <summary>mingwen_get|c0[c1[...[c24: the 25 rune counts in index order (tier x 5 + element).</summary>
public static class RuneCounts
{
    public const string Key = "mingwen_get";
    public const int Counts = 1;
    public const int FieldCount = 2;
    public const int Elements = 5, Tiers = 5, Kinds = Elements * Tiers;

    public static string Format(IEnumerable<int> counts) => Fields.Join(Key, Fields.Sub(counts));

    /// <summary>The counts are read one by one as they are reached, so a reader keeps those before a bad one.</summary>
    public sealed record Message(IEnumerable<int> Counts);

    public static Message Parse(string[] fields) => new(Fields.ReadSub(fields[Counts]).Select(Wire.ParseInt));
}
