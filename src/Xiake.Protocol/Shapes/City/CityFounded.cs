/*
 * Builds a reply that is the bare key, shared with the FoundCity command.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>ditu_chuangjian: the city stands.</summary>
public static class CityFounded
{
    public const string Key = "ditu_chuangjian";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
