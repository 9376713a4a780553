/*
 * Writes and reads the server's answer to Rename, which uses the same key.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>chang_name|name: the name change was taken.</summary>
public static class NameChanged
{
    /// <summary>
    /// Without an Args method here, CommandLayouts takes this key's position from Rename.
    /// </summary>
    public const string Key = "chang_name";
    public const int Name = 1;
    public const int FieldCount = 2;

    public static string Format(string name) => Fields.Join(Key, name);

    public sealed record Message(string Name);

    public static Message Parse(string[] fields) => new(fields[Name]);
}
