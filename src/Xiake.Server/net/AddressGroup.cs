using System.Net;

namespace Xiake.Server.Net;

/// <summary>
/// The address that limits and throttles count by: an IPv4 address, or the /64 network of an
/// IPv6 one, since one machine is usually handed a whole /64.
/// </summary>
internal static class AddressGroup
{
    public static string Of(EndPoint? remote)
    {
        if (remote is not IPEndPoint { Address: var address }) return "unknown";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6) return address.ToString();
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }
}
