/*
 * Writes and reads the result of a refine: where the piece is, its new attributes and score, then
 * the gold and mat values. Format's argument order and the index constants must stay in step.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>xilian|u or d|sudu|atk|def|hp|pingfen|gold|mat: the new values; "u" when the piece is worn.</summary>
public static class PieceRefined
{
    public const string Key = "xilian";
    /// <summary>
    /// Hp comes after Def here, whereas FullPieceFields puts it before Atk, so the indexes of the
    /// two are not interchangeable.
    /// </summary>
    public const int Where = 1, Speed = 2, Atk = 3, Def = 4, Hp = 5, Score = 6, Gold = 7, Mat = 8;
    public const int FieldCount = 9;
    public const string Worn = "u", InBackpack = "d";

    public static string Format(bool worn, int speed, int atk, int def, int hp, int score, int gold, int mat) =>
        Fields.Join(Key, worn ? Worn : InBackpack, Fields.Dec(speed), Fields.Dec(atk), Fields.Dec(def), Fields.Dec(hp),
            Fields.Dec(score), Fields.Dec(gold), Fields.Dec(mat));

    public sealed record Message(bool IsWorn, int Speed, int Atk, int Def, int Hp, int Score, int Gold, int Mat);

    /// <summary>
    /// Only an exact "u" counts as worn; any other text reads as in the backpack.
    /// </summary>
    public static Message Parse(string[] fields) => new(fields[Where] == Worn, Wire.ParseInt(fields[Speed]), Wire.ParseInt(fields[Atk]),
        Wire.ParseInt(fields[Def]), Wire.ParseInt(fields[Hp]), Wire.ParseInt(fields[Score]), Wire.ParseInt(fields[Gold]), Wire.ParseInt(fields[Mat]));
}
