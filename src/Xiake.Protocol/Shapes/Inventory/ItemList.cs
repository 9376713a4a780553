namespace Xiake.Protocol.Shapes;

/// <summary>getwupin|stack|stack...: every field after the key is one stack (<see cref="ItemStackFields"/>), none empty.</summary>
public static class ItemList
{
    public const string Key = "getwupin";
    public const int FirstStack = 1;

    public static string Format(IEnumerable<string> stacks) => Fields.List(Key, stacks);

    /// <summary>The stacks one by one as they are reached, so a reader keeps those before a bad one.</summary>
    public sealed record Message(IEnumerable<ItemStackFields.Stack> Stacks);

    public static Message Parse(string[] fields) => new(fields.Skip(FirstStack).Select(ItemStackFields.Read));
}
