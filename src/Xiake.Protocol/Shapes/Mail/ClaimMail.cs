/*
 * Builds the arguments of the mail claim, whose key MailClaimed reuses for the reply.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>lingqu_youjian|mail id||tail: claims one mail's rewards.</summary>
public static class ClaimMail
{
    public const string Key = "lingqu_youjian";
    public const int MailId = 1;
    /// <summary>
    /// Counts the key and both arguments, but not the tail.
    /// </summary>
    public const int FieldCount = 3;

    public static string[] Args(int mailId) => [Fields.Dec(mailId), ""];
}
