using System.Globalization;

namespace Xiake.Protocol.Shapes;

/// <summary>Writes fields and sub-fields as the wire carries them: decimal numbers, "|" and "[" joins.</summary>
internal static class Fields
{
    public static string Join(params ReadOnlySpan<string> fields) => string.Join(Wire.FieldSeparator, fields);

    public static string Dec(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Sub(IEnumerable<int> values) => string.Join(Wire.SubFieldSeparator, values.Select(v => Dec(v)));

    public static string Sub(params ReadOnlySpan<string> values) => string.Join(Wire.SubFieldSeparator, values);

    /// <summary>The key followed by one field per entry: lists whose every field after the key is one entry.</summary>
    public static string List(string key, IEnumerable<string> entries) => string.Join(Wire.FieldSeparator, entries.Prepend(key));
}
