using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>chaojihecheng|id]id]...]|tail: the pieces named go into one super synthesis.</summary>
public static class SuperSynthesis
{
    public const string Key = "chaojihecheng";
    public const int Pieces = 1;
    public const int FieldCount = 2;
    public const char Separator = ']';

    public static string[] Args(IEnumerable<int> pieces) => [string.Concat(pieces.Select(id => Fields.Dec(id) + Separator))];

    public sealed record Command(long[] Pieces);

    /// <summary>Every id between the separators must be digits; empty ones (the trailing one) are skipped.</summary>
    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = null;
        if (fields.Length <= Pieces) return false;
        string[] ids = fields[Pieces].Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        var pieces = new long[ids.Length];
        for (int i = 0; i < ids.Length; i++)
            if (!Fields.TryDigits(ids, i, out pieces[i])) return false;
        command = new Command(pieces);
        return true;
    }
}
