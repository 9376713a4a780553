using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>wanjia_get|page|tail: one page of the other players; the page may be -1.</summary>
public static class PlayerPageRequest
{
    public const string Key = "wanjia_get";
    public const int Page = 1;
    public const int FieldCount = 2;

    public static string[] Args(int page) => [Fields.Dec(page)];

    public sealed record Command(int Page);

    /// <summary>The page may carry a sign: the client asks for -1 before the first.</summary>
    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TrySigned(fields, Page, out int page) ? new Command(page) : null;
        return command is not null;
    }
}
