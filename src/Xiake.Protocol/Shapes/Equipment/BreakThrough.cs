using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>tupo|piece|gems|tail: a breakthrough using 0 to 25 gems; no empty field before the tail.</summary>
public static class BreakThrough
{
    public const string Key = "tupo";
    public const int Piece = 1, Gems = 2;
    public const int FieldCount = 3;

    public static string[] Args(int piece, int gems) => [Fields.Dec(piece), Fields.Dec(gems)];

    /// <summary>The piece is null when its field is not an id: the gems are checked first, then the piece.</summary>
    public sealed record Command(long? Piece, int Gems);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Gems, out int gems)
            ? new Command(Fields.TryDigits(fields, Piece, out long piece) ? piece : null, gems) : null;
        return command is not null;
    }
}
