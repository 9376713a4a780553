namespace Xiake.Protocol.Shapes;

/// <summary>battle_get|information|experience|level|gold: a battle-information line and the values it changed.</summary>
public static class BattleResult
{
    public const string Key = "battle_get";
    public const int Information = 1, Experience = 2, Level = 3, Gold = 4;
    public const int FieldCount = 5;

    /// <summary><paramref name="experience"/> is the panel's text, "now/needed" or "MAX".</summary>
    public static string Format(string information, string experience, int level, int gold) =>
        Fields.Join(Key, information, experience, Fields.Dec(level), Fields.Dec(gold));
}
