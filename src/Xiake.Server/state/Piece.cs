namespace Xiake.Server.State;

/// <summary>One equipment piece a player owns.</summary>
internal sealed class Piece
{
    public required long Id { get; init; }
    public required int Wid { get; set; }
    public required int Pinzhi { get; set; }
    public int Jiage { get; set; }
    /// <summary>0 in the backpack, 1 to 10 worn in that slot.</summary>
    public int Shiyong { get; set; }
    public int Suo { get; set; }
    public int Zhuansheng { get; set; }
    public int Pingfen { get; set; }
    public int Hp { get; set; }
    public int Atk { get; set; }
    public int Def { get; set; }
    public int Sudu { get; set; }
    public int Mat { get; set; }

    public string ShortForm() => Protocol.Shapes.PieceFields.Format(Wid, Pinzhi, Jiage, Shiyong, Id, Suo, Zhuansheng, Pingfen);
}
