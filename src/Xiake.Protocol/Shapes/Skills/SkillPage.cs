/*
 * Writes and reads the skill points and levels, with all levels packed into one field, so
 * FieldCount stays 3 however many there are.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>zhuansheng_get|points|l0[...[l11: the total skill points and the twelve skill levels.</summary>
public static class SkillPage
{
    public const string Key = "zhuansheng_get";
    public const int Points = 1, Levels = 2;
    public const int FieldCount = 3;

    public static string Format(int points, IEnumerable<int> levels) => Fields.Join(Key, Fields.Dec(points), Fields.Sub(levels));

    public sealed record Message(int Points, IReadOnlyList<int> Levels);

    /// <summary>
    /// The number of levels is not checked against twelve here.
    /// </summary>
    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Points]), Fields.ReadInts(fields[Levels]));
}
