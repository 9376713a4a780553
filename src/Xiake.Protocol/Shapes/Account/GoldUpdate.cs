/*
 * Writes and reads the gold balance message, with Format and Parse sharing one field position.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>gengxin_jinbi|gold: the new gold balance.</summary>
public static class GoldUpdate
{
    public const string Key = "gengxin_jinbi";
    public const int Gold = 1;
    public const int FieldCount = 2;

    public static string Format(long gold) => Fields.Join(Key, Fields.Dec(gold));

    public sealed record Message(int Gold);

    /// <summary>
    /// Expects the key still at index 0, so the balance is at 1.
    /// </summary>
    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Gold]));
}
