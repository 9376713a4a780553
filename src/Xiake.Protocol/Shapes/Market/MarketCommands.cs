using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>sousuo_djs||tail: asks for the seconds until the next piece search.</summary>
public static class SearchCountdownRequest
{
    public const string Key = "sousuo_djs";

    public static string[] Args() => [""];
}

/// <summary>jiaoyi_wode||tail: asks for the sender's own piece listings.</summary>
public static class OwnListingsRequest
{
    public const string Key = "jiaoyi_wode";

    public static string[] Args() => [""];
}

/// <summary>sousuo_wuqi|slot|tier||tail: searches the piece listings; slot 0 is any kind, else kind + 1; tier 0 is any tier, else tier + 1.</summary>
public static class SearchPieces
{
    public const string Key = "sousuo_wuqi";
    public const int Slot = 1, Tier = 2;

    public static string[] Args(int slot, int tier) => [Fields.Dec(slot), Fields.Dec(tier), ""];

    public sealed record Command(int Slot, int Tier);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Slot, out int slot) && Fields.TryDigits(fields, Tier, out int tier) ? new Command(slot, tier) : null;
        return command is not null;
    }
}

/// <summary>sousuo_wupin|wid||tail: searches the item listings of one item template.</summary>
public static class SearchItems
{
    public const string Key = "sousuo_wupin";
    public const int Template = 1;

    public static string[] Args(int template) => [Fields.Dec(template), ""];

    public sealed record Command(int Template);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Template, out int template) ? new Command(template) : null;
        return command is not null;
    }
}

/// <summary>shangjia_dianji|piece||tail: asks for one piece listing's detail.</summary>
public static class ListingDetailRequest
{
    public const string Key = "shangjia_dianji";
    public const int Piece = 1;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];

    public sealed record Command(long Piece);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Piece, out long piece) ? new Command(piece) : null;
        return command is not null;
    }
}

/// <summary>goumai_wuqi|piece||tail: buys a piece listing.</summary>
public static class BuyPiece
{
    public const string Key = "goumai_wuqi";
    public const int Piece = 1;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];

    public sealed record Command(long Piece);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Piece, out long piece) ? new Command(piece) : null;
        return command is not null;
    }
}

/// <summary>xiajia_wuqi|piece||tail: withdraws one of the sender's piece listings.</summary>
public static class WithdrawPiece
{
    public const string Key = "xiajia_wuqi";
    public const int Piece = 1;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];

    public sealed record Command(long Piece);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Piece, out long piece) ? new Command(piece) : null;
        return command is not null;
    }
}

/// <summary>shangjia|piece|price||tail: lists a backpack piece at a price.</summary>
public static class ListPiece
{
    public const string Key = "shangjia";
    public const int Piece = 1, Price = 2;

    public static string[] Args(int piece, string price) => [Fields.Dec(piece), price, ""];

    /// <summary>The price is null when not a whole number above 0.</summary>
    public sealed record Command(long Piece, int? Price);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Piece, out long piece) && fields.Length > Price ? new Command(piece, Fields.TypedPositive(fields, Price)) : null;
        return command is not null;
    }
}

/// <summary>wupin_shangjia|stack|price|count||tail: lists part of a stack at a price per item.</summary>
public static class ListItems
{
    public const string Key = "wupin_shangjia";
    public const int Stack = 1, Price = 2, Count = 3;

    public static string[] Args(int stack, string price, string count) => [Fields.Dec(stack), price, count, ""];

    /// <summary>The price and the count are null when not a whole number above 0.</summary>
    public sealed record Command(long Stack, int? Price, int? Count);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Stack, out long stack) && fields.Length > Count ? new Command(stack, Fields.TypedPositive(fields, Price), Fields.TypedPositive(fields, Count)) : null;
        return command is not null;
    }
}

/// <summary>wupin_chushou|stack|count||tail: sells items of a stack to the game.</summary>
public static class SellItems
{
    public const string Key = "wupin_chushou";
    public const int Stack = 1, Count = 2;

    public static string[] Args(int stack, string count) => [Fields.Dec(stack), count, ""];

    /// <summary>The count is null when not a whole number above 0.</summary>
    public sealed record Command(long Stack, int? Count);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Stack, out long stack) && fields.Length > Count ? new Command(stack, Fields.TypedPositive(fields, Count)) : null;
        return command is not null;
    }
}

/// <summary>wupin_goumai|listing|count|tail: buys items of an item listing (no empty field).</summary>
public static class BuyItems
{
    public const string Key = "wupin_goumai";
    public const int Listing = 1, Count = 2;

    public static string[] Args(int listing, string count) => [Fields.Dec(listing), count];

    /// <summary>The count is null when not a whole number above 0.</summary>
    public sealed record Command(long Listing, int? Count);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Listing, out long listing) && fields.Length > Count ? new Command(listing, Fields.TypedPositive(fields, Count)) : null;
        return command is not null;
    }
}
