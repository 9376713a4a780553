namespace Xiake.Server.State;

/// <summary>One equipment piece a player owns.</summary>
internal sealed class Piece
{
    public required long Id { get; set; }
    public required int Wid { get; set; }
    public required int Pinzhi { get; set; }
    public int Jiage { get; set { field = value; Interlocked.Increment(ref _wearVersion); } }
    /// <summary>0 in the backpack, 1 to 10 worn in that slot.</summary>
    public int Shiyong { get; set { field = value; Interlocked.Increment(ref _wearVersion); } }
    public int Suo { get; set; }
    public int Zhuansheng { get; set; }
    public int Pingfen { get; set; }
    public int Hp { get; set; }
    public int Atk { get; set; }
    public int Def { get; set; }
    public int Sudu { get; set; }
    public int Mat { get; set; }

    private static int _wearVersion;

    /// <summary>Changes whenever any piece is worn, taken off, listed or unlisted (see <see cref="WornPieces"/>).</summary>
    public static int WearVersion => Volatile.Read(ref _wearVersion);

    /// <summary>In a slot and not on the market: what counts towards the attributes.</summary>
    public bool IsWorn => Shiyong is >= 1 and <= Player.SlotCount && Jiage <= 0;

    public string ShortForm() => Protocol.Shapes.PieceFields.Format(Wid, Pinzhi, Jiage, Shiyong, Id, Suo, Zhuansheng, Pingfen);
}
