namespace Xiake.Protocol.Shapes;

/// <summary>battle|[line[line...|enemy|enemy level: one idle battle to replay, one "["-led line per action.</summary>
public static class BattleLog
{
    public const string Key = "battle";
    public const int Lines = 1, Enemy = 2, EnemyLevel = 3;
    public const int FieldCount = 4;

    /// <summary>The lines field starts with "[", so its first sub-field is empty and is not a line.</summary>
    public static string Format(IEnumerable<string> lines, int enemy, int enemyLevel) =>
        Fields.Join(Key, Wire.SubFieldSeparator + string.Join(Wire.SubFieldSeparator, lines), Fields.Dec(enemy), Fields.Dec(enemyLevel));
}
