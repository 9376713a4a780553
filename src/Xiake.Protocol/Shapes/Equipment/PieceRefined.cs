namespace Xiake.Protocol.Shapes;

/// <summary>xilian|u or d|sudu|atk|def|hp|pingfen|gold|mat: the new values; "u" when the piece is worn.</summary>
public static class PieceRefined
{
    public const string Key = "xilian";
    public const int Where = 1, Sudu = 2, Atk = 3, Def = 4, Hp = 5, Pingfen = 6, Gold = 7, Mat = 8;
    public const int FieldCount = 9;
    public const string Worn = "u", InBackpack = "d";

    public static string Format(bool worn, int sudu, int atk, int def, int hp, int pingfen, int gold, int mat) =>
        Fields.Join(Key, worn ? Worn : InBackpack, Fields.Dec(sudu), Fields.Dec(atk), Fields.Dec(def), Fields.Dec(hp),
            Fields.Dec(pingfen), Fields.Dec(gold), Fields.Dec(mat));

    public sealed record Message(bool IsWorn, int Sudu, int Atk, int Def, int Hp, int Pingfen, int Gold, int Mat);

    public static Message Parse(string[] fields) => new(fields[Where] == Worn, Wire.ParseInt(fields[Sudu]), Wire.ParseInt(fields[Atk]),
        Wire.ParseInt(fields[Def]), Wire.ParseInt(fields[Hp]), Wire.ParseInt(fields[Pingfen]), Wire.ParseInt(fields[Gold]), Wire.ParseInt(fields[Mat]));
}
