/*
 * Args names the weapon to ascend by its piece number, and TryParse reads that number back as a
 * long.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>guangming_shengjie|piece||tail: the weapon ascension, once confirmed.</summary>
public static class AscendWeapon
{
    public const string Key = "guangming_shengjie";
    public const int Piece = 1;
    public const int FieldCount = 3;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];

    public sealed record Command(long Piece);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // The out long lets a piece above int's limit of 2147483647, such as 3000000000, fit the
        // Command.
        command = Fields.TryDigits(fields, Piece, out long piece) ? new Command(piece) : null;
        return command is not null;
    }
}
