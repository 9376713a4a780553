using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>paimai_get||tail: asks for the auction page.</summary>
public static class AuctionRequest
{
    public const string Key = "paimai_get";

    public static string[] Args() => [""];
}

/// <summary>paimai_yugou|lot|amount|tail: a pre-order on one of the six lots.</summary>
public static class PreOrder
{
    public const string Key = "paimai_yugou";
    public const int Lot = 1, Amount = 2;

    public static string[] Args(int lot, string amount) => [Fields.Dec(lot), amount];

    /// <summary>The amount is null when it is not a whole number above 0.</summary>
    public sealed record Command(int Lot, int? Amount);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Lot, out int lot) && fields.Length > Amount ? new Command(lot, Fields.TypedPositive(fields, Amount)) : null;
        return command is not null;
    }
}

/// <summary>paimai_chujia|amount|tail: a bid on the running lot.</summary>
public static class PlaceBid
{
    public const string Key = "paimai_chujia";
    public const int Amount = 1;

    public static string[] Args(string amount) => [amount];

    /// <summary>The amount is null when it is not a whole number above 0.</summary>
    public sealed record Command(int? Amount);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = fields.Length > Amount ? new Command(Fields.TypedPositive(fields, Amount)) : null;
        return command is not null;
    }
}
