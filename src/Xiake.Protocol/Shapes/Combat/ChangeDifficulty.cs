/*
 * Supplies the difficulty and then an empty field, which puts the login key at index 3.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>change_nandu|difficulty||tail</summary>
public static class ChangeDifficulty
{
    public const string Key = "change_nandu";
    public const int Difficulty = 1;
    public const int FieldCount = 3;

    public static string[] Args(int difficulty) => [Fields.Dec(difficulty), ""];
}
