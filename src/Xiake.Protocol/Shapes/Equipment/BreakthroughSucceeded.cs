namespace Xiake.Protocol.Shapes;

/// <summary>tupo: the breakthrough raised the piece's quality.</summary>
public static class BreakthroughSucceeded
{
    public const string Key = "tupo";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
