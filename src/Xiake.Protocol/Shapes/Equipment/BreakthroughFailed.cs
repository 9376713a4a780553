namespace Xiake.Protocol.Shapes;

/// <summary>tupo2: the breakthrough failed and destroyed the piece.</summary>
public static class BreakthroughFailed
{
    public const string Key = "tupo2";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
