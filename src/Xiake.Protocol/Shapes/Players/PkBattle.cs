namespace Xiake.Protocol.Shapes;

/// <summary>
/// key|[line[line...|enemy level|enemy class|enemy name|result[|reward]: one PK battle to replay
/// ("touxi", "lm_battle"); result 0 is the sender's win.
/// </summary>
public static class PkBattle
{
    public const int Lines = 1, EnemyLevel = 2, EnemyClass = 3, EnemyName = 4, Result = 5, Reward = 6;

    public static string Format(string key, IEnumerable<string> lines, int enemyLevel, int enemyClass, string enemyName, bool won, string? reward = null)
    {
        string[] fields = [key, Wire.SubFieldSeparator + string.Join(Wire.SubFieldSeparator, lines),
            Fields.Dec(enemyLevel), Fields.Dec(enemyClass), enemyName, won ? "0" : "1"];
        return Fields.Join(reward is null ? fields : [.. fields, reward]);
    }
}
