using System.Globalization;

namespace Xiake.Protocol;

/// <summary>The fixed characters and limits of the wire format.</summary>
public static class Wire
{
    public const byte Terminator = (byte)';';
    public const char TerminatorChar = ';';
    public const char FieldSeparator = '|';
    public const char SubFieldSeparator = '[';

    /// <summary>The client's bound on one unfinished message before it is dropped.</summary>
    public const int ClientMaxMessageBytes = 1 << 20;

    /// <summary>The client version sent in the login commands.</summary>
    public const string ClientVersion = "1.2";

    /// <summary>A decimal 32-bit integer, strictly: optional sign and digits only; throws otherwise.</summary>
    public static int ParseInt(string text) =>
        int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>A decimal number with an optional fraction, read with a point whatever the culture; throws otherwise.</summary>
    public static float ParseFloat(string text) =>
        float.Parse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    /// <summary>A number with a fraction as shown: general format, at most seven significant digits.</summary>
    public static string ShowFraction(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
