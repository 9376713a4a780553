/*
 * Carries a gift code as plain text in both directions, without trimming or parsing it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>libao_fasong|code||tail: redeems a gift code as typed.</summary>
public static class RedeemGiftCode
{
    public const string Key = "libao_fasong";
    public const int Code = 1;
    public const int FieldCount = 3;

    public static string[] Args(string code) => [code, ""];

    public sealed record Command(string Code);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // Only the field's presence is tested, so an empty code still yields a command and the
        // caller must judge the text.
        command = fields.Length > Code ? new Command(fields[Code]) : null;
        return command is not null;
    }
}
