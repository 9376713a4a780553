namespace Xiake.Server.Storage;

/// <summary>A short list of numbers kept in one text column, comma separated.</summary>
internal static class Numbers
{
    /// <summary>Exactly <paramref name="count"/> values; missing or unreadable ones are 0, those beyond 32 bits capped.</summary>
    public static int[] Parse(string text, int count)
    {
        var values = new int[count];
        string[] parts = text.Split(',');
        for (int i = 0; i < count && i < parts.Length; i++)
            if (long.TryParse(parts[i], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out long v))
                values[i] = StoredNumbers.Capped(v);
        return values;
    }

    public static string Join(IEnumerable<int> values) => string.Join(',', values);
}
