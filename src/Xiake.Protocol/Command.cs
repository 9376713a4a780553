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

    /// <summary>What a player may type into a command: safe text without control characters.</summary>
    public static bool IsSafeTypedText(string text) => IsSafeText(text) && !text.Any(char.IsControl);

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
    /// The command with its secrets hidden, for logs: the identifier of a login command; the
    /// login key at the position the command's wire shape gives it (second to last in a command
    /// of unknown layout); and any field shaped like a login key or that
    /// <paramref name="isSecret"/> names (a live key sent where no layout expects it).
    /// </summary>
    public static string Mask(string command, Func<string, bool>? isSecret = null)
    {
        var fields = command.Split(Wire.FieldSeparator);
        if (Shapes.Login.IsLogin(fields[0]))
        {
            if (fields.Length > 1) fields[1] = Masked;
        }
        else if (CommandLayouts.TryGetKeyPosition(fields[0], out int position))
        {
            if (fields.Length > position) fields[position] = Masked;
        }
        else if (fields.Length >= 3)
        {
            fields[^2] = Masked;
        }
        for (int i = 0; i < fields.Length; i++)
            if (LooksLikeLoginKey(fields[i]) || isSecret?.Invoke(fields[i]) == true) fields[i] = Masked;
        return string.Join(Wire.FieldSeparator, fields);
    }

    private const string Masked = "***";

    /// <summary>The form of the keys the server issues: 32 hex digits.</summary>
    public static bool LooksLikeLoginKey(string field) => field.Length == 32 && field.All(char.IsAsciiHexDigit);

    private static void RequireSafe(string field)
    {
        if (!IsSafeText(field))
            throw new ArgumentException("a command field may not contain \"|\" or \";\"", nameof(field));
    }
}
