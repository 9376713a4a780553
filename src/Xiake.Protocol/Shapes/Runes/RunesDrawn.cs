namespace Xiake.Protocol.Shapes;

/// <summary>shilianchou|e0[...[e4|t0[...[t4: the elements and tiers of the five runes drawn.</summary>
public static class RunesDrawn
{
    public const string Key = "shilianchou";
    public const int Elements = 1, Tiers = 2;
    public const int FieldCount = 3;

    public static string Format(IEnumerable<int> elements, IEnumerable<int> tiers) =>
        Fields.Join(Key, Fields.Sub(elements), Fields.Sub(tiers));

    /// <summary>Each field's values, or null where one is not plain digits: a draw that cannot be shown is dropped, not failed.</summary>
    public sealed record Message(IReadOnlyList<int>? Elements, IReadOnlyList<int>? Tiers);

    public static Message Parse(string[] fields) => new(Fields.TryReadDigits(fields[Elements]), Fields.TryReadDigits(fields[Tiers]));
}
