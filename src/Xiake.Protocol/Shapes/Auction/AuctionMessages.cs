namespace Xiake.Protocol.Shapes;

/// <summary>paimai_get_yg|a[b[c[d[e[f: the player's pre-order on each lot.</summary>
public static class PreOrders
{
    public const string Key = "paimai_get_yg";
    public const int Amounts = 1;

    public static string Format(IEnumerable<int> amounts) => Fields.Join(Key, Fields.Sub(amounts));

    /// <summary>The amounts as sent: they go into the inputs as text.</summary>
    public sealed record Message(IReadOnlyList<string> Amounts);

    public static Message Parse(string[] fields) => new(Fields.ReadSub(fields[Amounts]));
}

/// <summary>paimai_get_yg2|name^price|... (six lots)|running lot: the lots and which one runs.</summary>
public static class AuctionLots
{
    public const string Key = "paimai_get_yg2";
    public const int FirstLot = 1, Lots = 6, Running = 7;
    public const int FieldCount = 8;
    public const char Separator = '^';
    public const int Name = 0, Price = 1;

    public static string Format(IEnumerable<(string Name, int Price)> lots, int running) =>
        Fields.Join([Key, .. lots.Select(l => l.Name + Separator + Fields.Dec(l.Price)), Fields.Dec(running)]);

    /// <summary>A lot as sent; its price is empty where the lot carries none.</summary>
    public sealed record Lot(string Name, string Price);

    /// <summary>The lots are the fields between the key and the last, which names the lot running.</summary>
    public sealed record Message(IReadOnlyList<Lot> Lots, int Running);

    public static Message Parse(string[] fields)
    {
        if (fields.Length < FieldCount) throw new FormatException($"{Key} needs {FieldCount} fields");
        var lots = Array.ConvertAll(fields[FirstLot..^1], field =>
        {
            var lot = field.Split(Separator);
            return new Lot(lot[Name], lot.Length > Price ? lot[Price] : "");
        });
        return new(lots, Wire.ParseInt(fields[^1]));
    }
}

/// <summary>paimai_get_maxJ|elapsed|lot name|top bidder|top price|lot: the running lot's top bid.</summary>
public static class AuctionTop
{
    public const string Key = "paimai_get_maxJ";
    public const int Elapsed = 1, LotName = 2, Bidder = 3, Price = 4, Lot = 5;
    public const int FieldCount = 6;

    public static string Format(int elapsed, string lotName, string bidder, int price, int lot) =>
        Fields.Join(Key, Fields.Dec(elapsed), lotName, bidder, Fields.Dec(price), Fields.Dec(lot));

    public sealed record Message(int Elapsed, string LotName, string Bidder, int Price, int Lot);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Elapsed]), fields[LotName], fields[Bidder],
        Wire.ParseInt(fields[Price]), Wire.ParseInt(fields[Lot]));
}

/// <summary>paimai_yugou: the pre-order is taken.</summary>
public static class PreOrdered
{
    public const string Key = "paimai_yugou";
}

/// <summary>paimai_chujia: the bid holds; its gold is reserved.</summary>
public static class BidPlaced
{
    public const string Key = "paimai_chujia";
}
