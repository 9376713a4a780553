/*
 * Builds the rebirth request; Reborn uses the same key with no further fields.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>zhuansheng|||tail</summary>
public static class RebirthRequest
{
    public const string Key = "zhuansheng";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
