/*
 * Format writes the level as a number but Parse returns it as text, so a level that is no number
 * passes here.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>wode_cheng_get|level: the own city's level (0 without a city).</summary>
public static class OwnCity
{
    public const string Key = "wode_cheng_get";
    public const int Level = 1;
    public const int FieldCount = 2;

    public sealed record Message(string Level);

    public static string Format(int level) => Fields.Join(Key, Fields.Dec(level));

    public static Message Parse(string[] fields) => new(fields[Level]);
}
