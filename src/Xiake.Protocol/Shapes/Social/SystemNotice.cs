/*
 * Writes and reads a notice made of the key and one text.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>xitong|text: a notice every logged-in player receives.</summary>
public static class SystemNotice
{
    public const string Key = "xitong";
    public const int Text = 1;
    public const int FieldCount = 2;

    public static string Format(string text) => Fields.Join(Key, text);

    public sealed record Message(string Text);

    /// <summary>
    /// An array holding the key alone throws, as the text is at index 1.
    /// </summary>
    public static Message Parse(string[] fields) => new(fields[Text]);
}
