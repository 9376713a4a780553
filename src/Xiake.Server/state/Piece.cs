namespace Xiake.Server.State;

/// <summary>One equipment piece a player owns.</summary>
internal sealed class Piece
{
    public required long Id { get; set; }
    /// <summary>The piece template: tier times 10 plus the kind of piece.</summary>
    public required int Template { get; set; }
    public required int Quality { get; set; }
    /// <summary>The asking price while listed on the market; 0 when not listed.</summary>
    public int Price { get; set { field = value; Interlocked.Increment(ref _wearVersion); } }
    /// <summary>0 in the backpack, 1 to 10 worn in that slot.</summary>
    public int Slot { get; set { field = value; Interlocked.Increment(ref _wearVersion); } }
    /// <summary>Not 0 while locked against selling, dismantling and the like.</summary>
    public int Locked { get; set; }
    public int Rebirths { get; set; }
    public int Score { get; set; }
    public int Hp { get; set; }
    public int Atk { get; set; }
    public int Def { get; set; }
    public int Speed { get; set; }
    public int Mat { get; set; }

    private static int _wearVersion;

    /// <summary>Changes whenever any piece is worn, taken off, listed or unlisted (see <see cref="WornPieces"/>).</summary>
    public static int WearVersion => Volatile.Read(ref _wearVersion);

    /// <summary>In a slot and not on the market: what counts towards the attributes.</summary>
    public bool IsWorn => Slot is >= 1 and <= Player.SlotCount && Price <= 0;

    public string ShortForm() => Protocol.Shapes.PieceFields.Format(Template, Quality, Price, Slot, Id, Locked, Rebirths, Score);
}
