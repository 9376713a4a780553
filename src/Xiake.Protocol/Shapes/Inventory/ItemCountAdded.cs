/*
 * Reports a gain by template alone, without a stack id, as two decimal numbers that Parse turns
 * back into ints.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>wupin_add2|wid|count: more of a template already held.</summary>
public static class ItemCountAdded
{
    public const string Key = "wupin_add2";
    public const int Template = 1, Gained = 2;
    public const int FieldCount = 3;

    public static string Format(int template, int gained) => Fields.Join(Key, Fields.Dec(template), Fields.Dec(gained));

    /// <summary>
    /// Gained is an increase, whereas ItemCountSet carries the resulting total.
    /// </summary>
    public sealed record Message(int Template, int Gained);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Template]), Wire.ParseInt(fields[Gained]));
}
