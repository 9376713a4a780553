/*
 * Packs the pet-skill levels into a single field, so the message has two fields however many
 * levels it carries.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>get_chongwu2|p0[...[p11: the twelve pet-skill levels.</summary>
public static class PetSkillLine
{
    public const string Key = "get_chongwu2";
    /// <summary>
    /// Field position, not a count of levels.
    /// </summary>
    public const int Levels = 1;
    public const int FieldCount = 2;

    public static string Format(IEnumerable<int> levels) => Fields.Join(Key, Fields.Sub(levels));

    public sealed record Message(IReadOnlyList<int> Levels);

    public static Message Parse(string[] fields) => new(Fields.ReadInts(fields[Levels]));
}
