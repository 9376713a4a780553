using System.Diagnostics.CodeAnalysis;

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

    /// <summary>The id is null when its field is not one: such a mail is not there either.</summary>
    public sealed record Command(int? MailId);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = fields.Length > MailId ? new Command(Fields.TryDigits(fields, MailId, out int id) ? id : null) : null;
        return command is not null;
    }
}
