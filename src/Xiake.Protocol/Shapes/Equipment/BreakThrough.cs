namespace Xiake.Protocol.Shapes;

/// <summary>tupo|piece|gems|tail: a breakthrough using 0 to 25 gems; no empty field before the tail.</summary>
public static class BreakThrough
{
    public const string Key = "tupo";
    public const int Piece = 1, Gems = 2;
    public const int FieldCount = 3;

    public static string[] Args(int piece, int gems) => [Fields.Dec(piece), Fields.Dec(gems)];
}
