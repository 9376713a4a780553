/*
 * Carries the second currency's balance as one decimal field, written by Format and turned back
 * into a number by Parse.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>gengxin_vevivibi|coins: the new balance of the second currency.</summary>
public static class RageCoinsUpdate
{
    public const string Key = "gengxin_vevivibi";
    public const int RageCoins = 1;
    public const int FieldCount = 2;

    public static string Format(long rageCoins) => Fields.Join(Key, Fields.Dec(rageCoins));

    public sealed record Message(int RageCoins);

    /// <summary>
    /// Index 0 is the key, so fields needs at least two entries.
    /// </summary>
    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[RageCoins]));
}
