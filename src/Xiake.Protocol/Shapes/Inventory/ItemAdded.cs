/*
 * Carries a newly gained stack, nested as one field that ItemStackFields encodes and decodes,
 * beside the amount gained.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>wupin_add|stack|count: a new stack (<see cref="ItemStackFields"/>) and the amount gained.</summary>
public static class ItemAdded
{
    public const string Key = "wupin_add";
    public const int Stack = 1, Gained = 2;
    public const int FieldCount = 3;

    /// <summary>
    /// The stack argument is text in the ItemStackFields.Format layout, not an id.
    /// </summary>
    public static string Format(string stack, int gained) => Fields.Join(Key, stack, Fields.Dec(gained));

    public sealed record Message(ItemStackFields.Stack Stack, int Gained);

    public static Message Parse(string[] fields) => new(ItemStackFields.Read(fields[Stack]), Wire.ParseInt(fields[Gained]));
}
