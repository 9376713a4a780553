namespace Xiake.Protocol.Shapes;

/// <summary>One piece listing as one field: id[wid[pinzhi[zhuansheng.</summary>
public static class ListingFields
{
    public const int Id = 0, Template = 1, Quality = 2, Rebirths = 3;
    public const int SubFieldCount = 4;

    public static string Format(long id, int template, int quality, int rebirths) =>
        Fields.Sub(Fields.Dec(id), Fields.Dec(template), Fields.Dec(quality), Fields.Dec(rebirths));

    public sealed record Listing(int Id, int Template, int Quality, int Rebirths);

    public static Listing Read(string field)
    {
        var s = Fields.ReadSub(field, SubFieldCount);
        return new(Wire.ParseInt(s[Id]), Wire.ParseInt(s[Template]), Wire.ParseInt(s[Quality]), Wire.ParseInt(s[Rebirths]));
    }
}

/// <summary>One item listing as one field: id[wid[count[jiage (the price of one item).</summary>
public static class ItemListingFields
{
    public const int Id = 0, Template = 1, Count = 2, Price = 3;
    public const int SubFieldCount = 4;

    public static string Format(long id, int template, int count, int price) =>
        Fields.Sub(Fields.Dec(id), Fields.Dec(template), Fields.Dec(count), Fields.Dec(price));

    public sealed record Listing(int Id, int Template, int Count, int Price);

    public static Listing Read(string field)
    {
        var s = Fields.ReadSub(field, SubFieldCount);
        return new(Wire.ParseInt(s[Id]), Wire.ParseInt(s[Template]), Wire.ParseInt(s[Count]), Wire.ParseInt(s[Price]));
    }
}

/// <summary>sousuo_djs|seconds: seconds until the next piece search.</summary>
public static class SearchCountdown
{
    public const string Key = "sousuo_djs";
    public const int Seconds = 1;

    public static string Format(int seconds) => Fields.Join(Key, Fields.Dec(seconds));

    public sealed record Message(int Seconds);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Seconds]));
}

/// <summary>sousuo_wuqi|listing|... or jiaoyi_wode|listing|...: piece listings, one <see cref="ListingFields"/> each.</summary>
public static class PieceListings
{
    public const string Searched = "sousuo_wuqi", Own = "jiaoyi_wode";
    public const int FirstListing = 1;

    public static string Format(string key, IEnumerable<string> listings) => Fields.List(key, listings);

    /// <summary>A field of fewer than two sub-fields is no listing and is skipped; the listings are read as they are reached.</summary>
    public sealed record Message(IEnumerable<ListingFields.Listing> Listings);

    public static Message Parse(string[] fields) => new(fields.Skip(FirstListing)
        .Where(field => Fields.ReadSub(field).Length >= 2).Select(ListingFields.Read));
}

/// <summary>sousuo_wupin|listing|...: item listings, one <see cref="ItemListingFields"/> each.</summary>
public static class ItemListings
{
    public const string Key = "sousuo_wupin";
    public const int FirstListing = 1;

    public static string Format(IEnumerable<string> listings) => Fields.List(Key, listings);

    /// <summary>The listings are read as they are reached.</summary>
    public sealed record Message(IEnumerable<ItemListingFields.Listing> Listings);

    public static Message Parse(string[] fields) => new(fields.Skip(FirstListing).Select(ItemListingFields.Read));
}

/// <summary>shangjia_dianji|piece[gmaiT: the full piece form and the seconds until it may be bought.</summary>
public static class ListingDetail
{
    public const string Key = "shangjia_dianji";
    public const int Piece = 1;
    public const int Wait = FullPieceFields.SubFieldCount;
    public const int SubFieldCount = FullPieceFields.SubFieldCount + 1;

    public static string Format(string fullPiece, int wait) => Fields.Join(Key, Fields.Sub(fullPiece, Fields.Dec(wait)));

    public sealed record Message(FullPieceFields.Piece Piece, int Wait);

    public static Message Parse(string[] fields)
    {
        var s = Fields.ReadSub(fields[Piece], SubFieldCount);
        return new(FullPieceFields.Read(fields[Piece]), Wire.ParseInt(s[Wait]));
    }
}

/// <summary>goumai_wuqi|piece|gold: the bought piece (short form) and the buyer's gold.</summary>
public static class PieceBought
{
    public const string Key = "goumai_wuqi";
    public const int Piece = 1, Gold = 2;

    public static string Format(string piece, int gold) => Fields.Join(Key, piece, Fields.Dec(gold));

    public sealed record Message(PieceFields.Piece Piece, int Gold);

    public static Message Parse(string[] fields) => new(PieceFields.Read(fields[Piece]), Wire.ParseInt(fields[Gold]));
}

/// <summary>xiajia_wuqi|piece: the withdrawn piece (short form), back in the backpack.</summary>
public static class PieceWithdrawn
{
    public const string Key = "xiajia_wuqi";
    public const int Piece = 1;

    public static string Format(string piece) => Fields.Join(Key, piece);

    public sealed record Message(PieceFields.Piece Piece);

    public static Message Parse(string[] fields) => new(PieceFields.Read(fields[Piece]));
}

/// <summary>shangjia|price: the piece is listed at that price.</summary>
public static class PieceListed
{
    public const string Key = "shangjia";
    public const int Price = 1;

    public static string Format(int price) => Fields.Join(Key, Fields.Dec(price));

    public sealed record Message(int Price);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Price]));
}

/// <summary>wupin_shangjia|count|gold or wupin_chushou|count|gold: the stack's count left and the player's gold.</summary>
public static class StackTraded
{
    public const string Listed = "wupin_shangjia", Sold = "wupin_chushou";
    public const int Count = 1, Gold = 2;

    public static string Format(string key, int count, int gold) => Fields.Join(key, Fields.Dec(count), Fields.Dec(gold));

    public sealed record Message(int Count, int Gold);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Count]), Wire.ParseInt(fields[Gold]));
}

/// <summary>wupin_goumai|gold: the buyer's gold; the items come by wupin_add or wupin_add2.</summary>
public static class ItemsBought
{
    public const string Key = "wupin_goumai";
    public const int Gold = 1;

    public static string Format(int gold) => Fields.Join(Key, Fields.Dec(gold));

    public sealed record Message(int Gold);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Gold]));
}
