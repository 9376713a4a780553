namespace Xiake.Protocol.Shapes;

/// <summary>ceshi|text: a line for the debug log only.</summary>
public static class DebugText
{
    public const string Key = "ceshi";
    public const int Text = 1;
    public const int FieldCount = 2;

    public sealed record Message(string Text);

    public static string Format(string text) => Fields.Join(Key, text);

    public static Message Parse(string[] fields) => new(fields[Text]);
}
