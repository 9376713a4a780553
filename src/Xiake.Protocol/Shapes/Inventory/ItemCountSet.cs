namespace Xiake.Protocol.Shapes;

/// <summary>wupin_jian|wid|count: the stacks of a template now hold exactly this many (after a cost).</summary>
public static class ItemCountSet
{
    public const string Key = "wupin_jian";
    public const int Template = 1, Count = 2;
    public const int FieldCount = 3;

    public static string Format(int template, int count) => Fields.Join(Key, Fields.Dec(template), Fields.Dec(count));

    public sealed record Message(int Template, int Count);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Template]), Wire.ParseInt(fields[Count]));
}
