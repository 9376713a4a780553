/*
 * Carries a piece's new lock flag as a number both ways; the message holds no piece id, so the
 * receiver must know which piece it asked about.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>wuqi_suoding|suo: the piece's new lock flag, 1 locked, 0 unlocked.</summary>
public static class PieceLocked
{
    public const string Key = "wuqi_suoding";
    public const int Locked = 1;
    public const int FieldCount = 2;

    public static string Format(int locked) => Fields.Join(Key, Fields.Dec(locked));

    public sealed record Message(int Locked);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Locked]));
}
