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
}
