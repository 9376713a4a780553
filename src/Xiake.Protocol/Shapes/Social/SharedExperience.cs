/*
 * Writes and reads the shared experience, which stays text on both sides.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>fen_jy|experience: experience shared by team-mates.</summary>
public static class SharedExperience
{
    public const string Key = "fen_jy";
    public const int Experience = 1;
    public const int FieldCount = 2;

    public static string Format(string experience) => Fields.Join(Key, experience);

    public sealed record Message(string Experience);

    /// <summary>
    /// No number is parsed, so a malformed amount passes here and reaches the caller.
    /// </summary>
    public static Message Parse(string[] fields) => new(fields[Experience]);
}
