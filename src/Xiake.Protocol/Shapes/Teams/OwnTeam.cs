/*
 * Packs the whole team into a single field after the key, its members split by the sub-field
 * separator, so Format and Parse must agree on that layout.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>zudui_xiangqing_y|captain[member[member: the own team, captain first.</summary>
public static class OwnTeam
{
    public const string Key = "zudui_xiangqing_y";
    public const int Members = 1;
    public const int FieldCount = 2;

    public static string Format(IEnumerable<string> members) => Fields.Join(Key, string.Join(Wire.SubFieldSeparator, members));

    public sealed record Message(IReadOnlyList<string> Members);

    public static Message Parse(string[] fields) => new(Fields.ReadSub(fields[Members]));
}
