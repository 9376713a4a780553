using System.Globalization;
using System.Text.RegularExpressions;

namespace Xiake.Server.Rules;

/// <summary>Player names: the default one and the check of a chosen one.</summary>
internal static partial class Names
{
    public const int MinLength = 2;
    public const int MaxLength = 12;

    public static string Default(long playerId) => "侠客" + playerId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The refusal text for a name, or null when the name may be taken.</summary>
    public static string? Refusal(string name)
    {
        int length = new StringInfo(name).LengthInTextElements;
        if (length < MinLength || length > MaxLength) return "名字长度需为2到12个字";
        if (HasForbidden(name)) return "名字不能包含特殊字符";
        if (DefaultForm().IsMatch(name)) return "该名字已被使用";
        return null;
    }

    /// <summary>Separators, colour mark-up, blanks and control characters, which no shown name may hold.</summary>
    public static bool HasForbidden(string name) =>
        name.Any(c => c is '|' or ';' or '[' or ']' or '<' or '>' or '^' or ',' or '=' || char.IsWhiteSpace(c) || char.IsControl(c) || c == '\uFFFD');

    [GeneratedRegex(@"^侠客[0-9]+$")]
    private static partial Regex DefaultForm();
}
