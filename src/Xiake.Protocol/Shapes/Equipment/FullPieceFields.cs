namespace Xiake.Protocol.Shapes;

/// <summary>
/// One piece with its attributes as one "["-joined field:
/// wid[pinzhi[sudu[hp[atk[def[jiage[pingfen[shiyong[id[suo[mat[zhuansheng.
/// </summary>
public static class FullPieceFields
{
    public const int Wid = 0, Pinzhi = 1, Sudu = 2, Hp = 3, Atk = 4, Def = 5, Jiage = 6, Pingfen = 7,
        Shiyong = 8, Id = 9, Suo = 10, Mat = 11, Zhuansheng = 12;
    public const int SubFieldCount = 13;

    public static string Format(int wid, int pinzhi, int sudu, int hp, int atk, int def, int jiage, int pingfen,
        int shiyong, long id, int suo, int mat, int zhuansheng) =>
        Fields.Sub(Fields.Dec(wid), Fields.Dec(pinzhi), Fields.Dec(sudu), Fields.Dec(hp), Fields.Dec(atk), Fields.Dec(def),
            Fields.Dec(jiage), Fields.Dec(pingfen), Fields.Dec(shiyong), Fields.Dec(id), Fields.Dec(suo), Fields.Dec(mat),
            Fields.Dec(zhuansheng));

    public sealed record Piece(int Wid, int Pinzhi, int Sudu, int Hp, int Atk, int Def, int Jiage, int Pingfen,
        int Shiyong, int Id, int Suo, int Mat, int Zhuansheng);

    public static Piece Read(string field)
    {
        var s = Fields.ReadSub(field, SubFieldCount);
        return new(Wire.ParseInt(s[Wid]), Wire.ParseInt(s[Pinzhi]), Wire.ParseInt(s[Sudu]), Wire.ParseInt(s[Hp]), Wire.ParseInt(s[Atk]),
            Wire.ParseInt(s[Def]), Wire.ParseInt(s[Jiage]), Wire.ParseInt(s[Pingfen]), Wire.ParseInt(s[Shiyong]), Wire.ParseInt(s[Id]),
            Wire.ParseInt(s[Suo]), Wire.ParseInt(s[Mat]), Wire.ParseInt(s[Zhuansheng]));
    }
}
