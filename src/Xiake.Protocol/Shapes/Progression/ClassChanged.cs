/*
 * Writes and reads the class now held, under the same key as ChangeClass but with two fields
 * instead of three.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>chang_zhiye|class: the class now held.</summary>
public static class ClassChanged
{
    public const string Key = "chang_zhiye";
    public const int Class = 1;
    public const int FieldCount = 2;

    public static string Format(long held) => Fields.Join(Key, Fields.Dec(held));

    public sealed record Message(int Class);

    /// <summary>
    /// Needs at least two elements, as index 1 is read without a length check.
    /// </summary>
    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Class]));
}
