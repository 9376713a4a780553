using System.Globalization;

namespace Xiake.Protocol.Shapes;

/// <summary>Writes fields and sub-fields as the wire carries them: decimal numbers, "|" and "[" joins.</summary>
internal static class Fields
{
    public static string Join(params ReadOnlySpan<string> fields) => string.Join(Wire.FieldSeparator, fields);

    public static string Dec(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Sub(IEnumerable<int> values) => string.Join(Wire.SubFieldSeparator, values.Select(v => Dec(v)));

    public static string Sub(params ReadOnlySpan<string> values) => string.Join(Wire.SubFieldSeparator, values);

    /// <summary>A number a command carries as the client writes it (a count, an index, an id): decimal digits only.</summary>
    public static bool TryDigits(string[] fields, int position, out int value)
    {
        value = 0;
        return position < fields.Length && int.TryParse(fields[position], NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>As the one above, for an id.</summary>
    public static bool TryDigits(string[] fields, int position, out long value)
    {
        value = 0;
        return position < fields.Length && long.TryParse(fields[position], NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A number that may carry a sign, as a page before the first does.</summary>
    public static bool TrySigned(string[] fields, int position, out int value)
    {
        value = 0;
        return position < fields.Length && int.TryParse(fields[position], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The key followed by one field per entry: lists whose every field after the key is one entry.</summary>
    public static string List(string key, IEnumerable<string> entries) => string.Join(Wire.FieldSeparator, entries.Prepend(key));
}
