/*
 * Tells the receiver which template a converted piece now has; only the template travels, so the
 * piece itself must be known from the request.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>zhuanhuan|wid: the piece's new template.</summary>
public static class WeaponConverted
{
    public const string Key = "zhuanhuan";
    public const int Template = 1;
    public const int FieldCount = 2;

    public static string Format(int template) => Fields.Join(Key, Fields.Dec(template));

    public sealed record Message(int Template);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Template]));
}
