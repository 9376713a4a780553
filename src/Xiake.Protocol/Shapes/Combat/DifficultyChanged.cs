/*
 * Writes and reads the reply to ChangeDifficulty; both use one key, so the key alone does not tell
 * request from reply.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>change_nandu|difficulty: the idle battles now use this difficulty.</summary>
public static class DifficultyChanged
{
    public const string Key = "change_nandu";
    public const int Difficulty = 1;
    public const int FieldCount = 2;

    public static string Format(long difficulty) => Fields.Join(Key, Fields.Dec(difficulty));

    public sealed record Message(int Difficulty);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Difficulty]));
}
