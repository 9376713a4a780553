namespace Xiake.Server.Storage;

/// <summary>A short list of numbers kept in one text column, comma separated.</summary>
internal static class Numbers
{
    /// <summary>Exactly <paramref name="count"/> values; missing or unreadable ones are 0.</summary>
    public static int[] Parse(string text, int count)
    {
        var values = new int[count];
        string[] parts = text.Split(',');
        for (int i = 0; i < count && i < parts.Length; i++) int.TryParse(parts[i], out values[i]);
        return values;
    }

    public static string Join(IEnumerable<int> values) => string.Join(',', values);
}
