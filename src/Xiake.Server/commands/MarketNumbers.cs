namespace Xiake.Server.Commands;

/// <summary>Typed prices and counts (read by their shapes: digits only, 1 to 2³¹−1) and their toasts.</summary>
internal static class MarketNumbers
{
    public const string BadPrice = "价格必须是正整数";
    public const string BadCount = "数量必须是正整数";

    /// <summary>A typed price or count a command's record carries, null when it was not one; then refused with the toast.</summary>
    public static int? Typed(UnitOfWork work, int? typed, string refusal)
    {
        if (typed is null) work.Reply(Replies.Toast(refusal));
        return typed;
    }

    /// <summary>The logged reason of a listing or stack id that does not parse.</summary>
    public const string NotAnId = "not an id";
}
