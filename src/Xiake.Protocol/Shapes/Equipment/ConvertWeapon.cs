/*
 * Asks for a weapon's conversion by piece number; Args takes an int, while Command holds the
 * number as a long.
 */
using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>zhuanhuan|piece||tail: the weapon conversion, once confirmed.</summary>
public static class ConvertWeapon
{
    public const string Key = "zhuanhuan";
    public const int Piece = 1;
    public const int FieldCount = 3;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];

    public sealed record Command(long Piece);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        // Only the number is read here; whether the piece exists or can be converted is left to
        // the caller.
        command = Fields.TryDigits(fields, Piece, out long piece) ? new Command(piece) : null;
        return command is not null;
    }
}
