namespace Xiake.Protocol.Shapes;

/// <summary>getwupin|stack|stack...: every field after the key is one stack (<see cref="ItemStackFields"/>), none empty.</summary>
public static class ItemList
{
    public const string Key = "getwupin";
    public const int FirstStack = 1;

    public static string Format(IEnumerable<string> stacks) => Fields.List(Key, stacks);
}
