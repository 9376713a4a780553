/*
 * Builds and reads the two-field pool message; the jackpot stays text both ways, so Parse does no
 * number conversion.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>jiangchi_get|jackpot: the pool's text.</summary>
public static class PrizePool
{
    public const string Key = "jiangchi_get";
    public const int Jackpot = 1;
    public const int FieldCount = 2;

    public static string Format(string jackpot) => Fields.Join(Key, jackpot);

    public sealed record Message(string Jackpot);

    public static Message Parse(string[] fields) => new(fields[Jackpot]);
}
