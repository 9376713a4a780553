namespace Xiake.Protocol.Shapes;

/// <summary>bat_js_sb: the line-up battle is lost.</summary>
public static class LineUpLost
{
    public const string Key = "bat_js_sb";

    public static string Format() => Key;
}
