namespace Xiake.Protocol.Shapes;

/// <summary>chang_name|name|tail: a name holding "|" would arrive as several fields, so the client refuses it.</summary>
public static class Rename
{
    public const string Key = "chang_name";
    public const int Name = 1;
    public const int FieldCount = 2;

    public static string[] Args(string name) => [name];
}
