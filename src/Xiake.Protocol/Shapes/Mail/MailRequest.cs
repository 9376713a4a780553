/*
 * Builds the mailbox request, whose key Mailbox reuses for its reply.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>youjian_get||tail: the mailbox.</summary>
public static class MailRequest
{
    public const string Key = "youjian_get";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
