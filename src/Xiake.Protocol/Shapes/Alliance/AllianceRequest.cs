/*
 * Describes a request whose one empty argument puts the login key at index 2.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>liameng_get||tail: the alliance page.</summary>
public static class AllianceRequest
{
    public const string Key = "liameng_get";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
