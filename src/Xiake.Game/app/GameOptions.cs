namespace Xiake.Game.App;

/// <summary>The client's configuration: where the server is, and the login scene's two switches.</summary>
public sealed record GameOptions
{
    public const int DefaultServerPort = 7799;

    public string ServerHost { get; init; } = "127.0.0.1";
    public int ServerPort { get; init; } = DefaultServerPort;

    /// <summary>The game's client identifier on the account platform (18 lower-case letters and digits).</summary>
    public string AccountClientId { get; init; } = "xiakelocalclient01";

    /// <summary>Log in through the account platform instead of the device identifier (off as shipped).</summary>
    public bool PlatformLogin { get; init; }

    /// <summary>Run the age check after a platform login (off as shipped).</summary>
    public bool AgeCheck { get; init; }
}
