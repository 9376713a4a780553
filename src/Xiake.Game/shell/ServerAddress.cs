namespace Xiake.Game.Shell;

/// <summary>Where the game scene connects: a host name or an IPv4 or IPv6 address, and a port.</summary>
public sealed record ServerAddress(string Host, int Port)
{
    public const int DefaultPort = 7799;

    public static ServerAddress Loopback(int port = DefaultPort) => new("127.0.0.1", port);
}
