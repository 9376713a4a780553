/*
 * Builds the pet-skill request with two empty arguments; PetSkillLine shares the key but carries
 * one field.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>get_chongwu2|||tail: the pet-skill levels.</summary>
public static class PetSkillsRequest
{
    public const string Key = "get_chongwu2";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
