/*
 * Builds the Player for an id and device; fields not set here, such as level 1, keep Player's own
 * defaults.
 */
using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The state a new player starts with.</summary>
internal static class Starting
{
    public const int Gold = 100;

    public static Player NewPlayer(long id, string device, long nowMs) => new()
    {
        Id = id,
        Device = device,
        Name = Names.Default(id),
        Gold = Gold,
        LastActiveMs = nowMs,
    };
}
