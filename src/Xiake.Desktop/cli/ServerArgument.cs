using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Xiake.Desktop.Cli;

// What --server accepts: HOST:PORT where HOST is a dotted IPv4 address, an IPv6 address in
// brackets ("[::1]:7799"), or a host name; PORT is 1 to 65535 in digits. Anything the
// connection could not use later is refused here, while the command line is read.
public static class ServerArgument
{
    public static bool TryParse(string text, out string host, out int port)
    {
        host = "";
        port = 0;
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || !TryParsePort(text[(colon + 1)..], out port)) return false;
        string head = text[..colon];
        if (head.StartsWith('[') && head.EndsWith(']'))
        {
            string inside = head[1..^1];
            if (!IPAddress.TryParse(inside, out var v6) || v6.AddressFamily != AddressFamily.InterNetworkV6) return false;
            host = inside;
            return true;
        }
        // An IPv6 address needs its brackets: "::1:7799" would read two ways.
        if (head.Contains(':') || !(IsIPv4(head) || IsHostName(head))) return false;
        host = head;
        return true;
    }

    private static bool TryParsePort(string text, out int port)
    {
        port = 0;
        return text.Length is > 0 and <= 5 && text.All(char.IsAsciiDigit)
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and <= 65535;
    }

    private static bool IsIPv4(string text)
    {
        string[] parts = text.Split('.');
        return parts.Length == 4 && parts.All(p => p.Length is > 0 and <= 3 && p.All(char.IsAsciiDigit)
            && int.Parse(p, CultureInfo.InvariantCulture) <= 255);
    }

    // Letters, digits and hyphens in labels of 1 to 63; a name wholly of digits and dots would be a mistyped address.
    private static bool IsHostName(string text) =>
        text.Length <= 253
        && !text.All(c => char.IsAsciiDigit(c) || c == '.')
        && text.Split('.').All(label => label.Length is > 0 and <= 63 && label[0] != '-' && label[^1] != '-'
            && label.All(c => char.IsAsciiLetterOrDigit(c) || c == '-'));
}
