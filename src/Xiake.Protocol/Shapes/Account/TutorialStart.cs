namespace Xiake.Protocol.Shapes;

/// <summary>jiaocheng: opens the tutorial's first page.</summary>
public static class TutorialStart
{
    public const string Key = "jiaocheng";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
