namespace Xiake.Protocol.Shapes;

/// <summary>teshusx|v0[v1[v2[v3[v4: what the inlaid gems give, one value by gem index, sent at the start of play.</summary>
public static class GemValues
{
    public const string Key = "teshusx";
    public const int Values = 1;
    public const int FieldCount = 2;

    public static string Format(IEnumerable<int> values) => Fields.Join(Key, Fields.Sub(values));

    /// <summary>The values one by one as they are reached, so a reader keeps those before a bad one.</summary>
    public sealed record Message(IEnumerable<int> Values);

    public static Message Parse(string[] fields) => new(Fields.ReadSub(fields[Values]).Select(Wire.ParseInt));
}
