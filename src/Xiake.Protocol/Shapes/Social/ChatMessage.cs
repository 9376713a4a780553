/*
 * Writes and reads one chat line, passing speaker and text through as plain strings.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>chat|speaker|text: one line of the world chat.</summary>
public static class ChatMessage
{
    public const string Key = "chat";
    public const int Speaker = 1, Text = 2;
    public const int FieldCount = 3;

    public static string Format(string speaker, string text) => Fields.Join(Key, speaker, text);

    public sealed record Message(string Speaker, string Text);

    /// <summary>
    /// Needs three elements; any after the text are ignored, not added to it.
    /// </summary>
    public static Message Parse(string[] fields) => new(fields[Speaker], fields[Text]);
}
