/*
 * Builds the twelve-field answer to a login in one call. Format turns the numbers into text, packs
 * each of the three lists into a single field and joins everything in the order the index
 * constants give.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>login|key|name|level|id|enhancements|attributes|gold|rage|style|recycle|arena: the answer to a login.</summary>
public static class LoginReply
{
    public const string Key = "login";
    public const int LoginKey = 1, Name = 2, Level = 3, PlayerId = 4, Enhancements = 5, Attributes = 6,
        Gold = 7, RageCoins = 8, BattleStyle = 9, Recycle = 10, Arena = 11;
    /// <summary>
    /// The key at index 0 plus eleven values, so one more than Arena; another field needs its
    /// constant, its argument in Format and a higher count.
    /// </summary>
    public const int FieldCount = 12;

    /// <summary>Enhancements one per slot and attributes as <see cref="AttributeList"/>, "["-joined; recycle as "1"/"0".</summary>
    public static string Format(string loginKey, string name, int level, long playerId, IEnumerable<int> enhancements,
        IEnumerable<int> attributes, int gold, int rageCoins, int battleStyle, IEnumerable<bool> recycle, int arena) =>
        Fields.Join(Key, loginKey, name, Fields.Dec(level), Fields.Dec(playerId), Fields.Sub(enhancements),
            AttributeList.Format(attributes), Fields.Dec(gold), Fields.Dec(rageCoins), Fields.Dec(battleStyle),
            Fields.Sub(recycle.Select(on => on ? 1 : 0)), Fields.Dec(arena));
}
