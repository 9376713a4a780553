using System.Text;
using Xiake.Protocol.Shapes;

namespace Xiake.Protocol;

/// <summary>
/// Builds and reads commands: key, arguments, then the tail of login key and player id.
/// The arguments are given as the exact fields between key and tail, empty ones included,
/// so that each command's count of empty fields is written once, at its call site.
/// </summary>
public static class Command
{
    /// <summary>Text that cannot change a command's fields: no field separator, no terminator.</summary>
    public static bool IsSafeText(string text) => text.AsSpan().IndexOfAny(Wire.FieldSeparator, Wire.TerminatorChar) < 0;

    /// <summary>key|arg1|...|argN|loginKey|playerId; a field holding "|" or ";" is refused.</summary>
    public static string Build(string loginKey, string playerId, string key, params ReadOnlySpan<string> args)
    {
        foreach (var a in args) RequireSafe(a);
        RequireSafe(loginKey);
        RequireSafe(playerId);
        var text = new StringBuilder(key, key.Length + loginKey.Length + playerId.Length + 16);
        foreach (var a in args) text.Append(Wire.FieldSeparator).Append(a);
        return text.Append(Wire.FieldSeparator).Append(loginKey).Append(Wire.FieldSeparator).Append(playerId).ToString();
    }

    /// <summary>The login or re-login command, which has no tail.</summary>
    public static string BuildLogin(bool relogin, string identifier, string version = Wire.ClientVersion)
    {
        RequireSafe(identifier);
        return Fields.Join(relogin ? Shapes.Login.ReloginKey : Shapes.Login.Key, identifier, version);
    }

    /// <summary>
    /// The command with its secrets hidden, for logs: the login key of a tailed command,
    /// the identifier of a login command.
    /// </summary>
    public static string Mask(string command)
    {
        var fields = command.Split(Wire.FieldSeparator);
        if (Shapes.Login.IsLogin(fields[0]))
        {
            if (fields.Length > 1) fields[1] = "***";
        }
        else if (fields.Length >= 3)
        {
            fields[^2] = "***";
        }
        return string.Join(Wire.FieldSeparator, fields);
    }

    private static void RequireSafe(string field)
    {
        if (!IsSafeText(field))
            throw new ArgumentException("a command field may not contain \"|\" or \";\"", nameof(field));
    }
}
