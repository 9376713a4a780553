namespace Xiake.Protocol.Shapes;

/// <summary>battle_get|information|experience|level|gold: a battle-information line and the values it changed.</summary>
public static class BattleResult
{
    public const string Key = "battle_get";
    public const int Information = 1, Experience = 2, Level = 3, Gold = 4;
    public const int FieldCount = 5;

    /// <summary><paramref name="experience"/> is the panel's text, "now/needed" or "MAX".</summary>
    /// <summary>A shorter message ends early: each field after the information is there or null.</summary>
    public sealed record Message(string Information, string? Experience, int? Level, int? Gold);

    public static string Format(string information, string experience, int level, int gold) =>
        Fields.Join(Key, information, experience, Fields.Dec(level), Fields.Dec(gold));

    public static Message Parse(string[] fields) => new(fields[Information],
        fields.Length > Experience ? fields[Experience] : null,
        fields.Length > Level ? Wire.ParseInt(fields[Level]) : null,
        fields.Length > Gold ? Wire.ParseInt(fields[Gold]) : null);
}
