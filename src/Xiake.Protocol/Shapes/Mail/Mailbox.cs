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
}
