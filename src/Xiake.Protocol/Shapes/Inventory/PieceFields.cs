namespace Xiake.Protocol.Shapes;

/// <summary>One equipment piece as one "["-joined field: wid[pinzhi[jiage[shiyong[id[suo[zhuansheng[pingfen.</summary>
public static class PieceFields
{
    public const int Wid = 0, Pinzhi = 1, Jiage = 2, Shiyong = 3, Id = 4, Suo = 5, Zhuansheng = 6, Pingfen = 7;
    public const int SubFieldCount = 8;

    public static string Format(int wid, int pinzhi, int jiage, int shiyong, long id, int suo, int zhuansheng, int pingfen) =>
        Fields.Sub(Fields.Dec(wid), Fields.Dec(pinzhi), Fields.Dec(jiage), Fields.Dec(shiyong), Fields.Dec(id),
            Fields.Dec(suo), Fields.Dec(zhuansheng), Fields.Dec(pingfen));

    public sealed record Piece(int Wid, int Pinzhi, int Jiage, int Shiyong, int Id, int Suo, int Zhuansheng, int Pingfen);

    public static Piece Read(string field)
    {
        var s = Fields.ReadSub(field, SubFieldCount);
        return new(Wire.ParseInt(s[Wid]), Wire.ParseInt(s[Pinzhi]), Wire.ParseInt(s[Jiage]), Wire.ParseInt(s[Shiyong]),
            Wire.ParseInt(s[Id]), Wire.ParseInt(s[Suo]), Wire.ParseInt(s[Zhuansheng]), Wire.ParseInt(s[Pingfen]));
    }
}
