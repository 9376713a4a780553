namespace Xiake.Protocol.Shapes;

/// <summary>youjian_get|id^text|...: the mailbox in the server's order, one mail per field.</summary>
public static class Mailbox
{
    public const string Key = MailRequest.Key;
    public const int FirstMail = 1;
    public const char Separator = '^';
    public const int Id = 0, Text = 1;

    public static string Mail(long id, string text) => Fields.Dec(id) + Separator + text;

    public static string Format(IEnumerable<string> mails) => Fields.List(Key, mails);

    public sealed record Entry(int Id, string Text);

    /// <summary>The mails one by one as they are reached; a field without its text is not a mail.</summary>
    public sealed record Message(IEnumerable<Entry> Mails);

    public static Message Parse(string[] fields) => new(fields.Skip(FirstMail).Select(field => field.Split(Separator))
        .Where(parts => parts.Length >= 2).Select(parts => new Entry(Wire.ParseInt(parts[Id]), parts[Text])));
}
