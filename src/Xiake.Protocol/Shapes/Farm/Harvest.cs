/*
 * Builds a request without data: its only argument is an empty field.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>shouhuo||tail: the harvest button.</summary>
public static class Harvest
{
    public const string Key = "shouhuo";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
