/*
 * Writes and reads the win message, whose reward stays text in both directions.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>bat_js_ss|reward: the line-up battle is won.</summary>
public static class LineUpWon
{
    public const string Key = "bat_js_ss";
    public const int Reward = 1;
    public const int FieldCount = 2;

    public static string Format(string reward) => Fields.Join(Key, reward);

    public sealed record Message(string Reward);

    /// <summary>
    /// Throws IndexOutOfRangeException when field 1 is absent.
    /// </summary>
    public static Message Parse(string[] fields) => new(fields[Reward]);
}
