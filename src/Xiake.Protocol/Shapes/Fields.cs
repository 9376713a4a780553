using System.Globalization;

namespace Xiake.Protocol.Shapes;

/// <summary>Writes and reads fields and sub-fields as the wire carries them: decimal numbers, "|" and "[" joins.</summary>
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

    /// <summary>
    /// A price or count the player typed: a whole number from 1 to 2³¹−1 written in at most ten
    /// digits, else null (the section's own toast refuses it).
    /// </summary>
    public static int? TypedPositive(string[] fields, int position) =>
        position < fields.Length && fields[position].Length is > 0 and <= 10
        && int.TryParse(fields[position], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : null;

    /// <summary>A number that may carry a sign, as a page before the first does.</summary>
    public static bool TrySigned(string[] fields, int position, out int value)
    {
        value = 0;
        return position < fields.Length && int.TryParse(fields[position], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The numbers of a "["-joined field, strictly; an empty field holds none.</summary>
    public static int[] ReadInts(string field) =>
        field.Length == 0 ? [] : Array.ConvertAll(field.Split(Wire.SubFieldSeparator), Wire.ParseInt);

    /// <summary>The numbers of a "["-joined field when each is plain digits; null otherwise.</summary>
    public static int[]? TryReadDigits(string field)
    {
        var pieces = ReadSub(field);
        var values = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i])) return null;
        return values;
    }

    /// <summary>The sub-fields of a "["-joined field.</summary>
    public static string[] ReadSub(string field) => field.Split(Wire.SubFieldSeparator);

    /// <summary>The sub-fields of a "["-joined field that must hold at least <paramref name="count"/>; fewer fail.</summary>
    public static string[] ReadSub(string field, int count)
    {
        var s = ReadSub(field);
        if (s.Length < count) throw new FormatException($"{count} sub-fields expected, {s.Length} given: {field}");
        return s;
    }

    /// <summary>
    /// Each field from <paramref name="first"/> on, read as one entry when it is reached: a reader
    /// that walks the list has applied the entries before a bad one.
    /// </summary>
    public static IEnumerable<TEntry> ReadList<TEntry>(string[] fields, int first, Func<string[], TEntry> read) =>
        fields.Skip(first).Select(field => read(ReadSub(field)));

    /// <summary>The key followed by one field per entry: lists whose every field after the key is one entry.</summary>
    public static string List(string key, IEnumerable<string> entries) => string.Join(Wire.FieldSeparator, entries.Prepend(key));
}
