/*
 * Builds the pet request under the key PetLine also uses; the key and two empty arguments make
 * three fields.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>get_chongwu|||tail: the pet line.</summary>
public static class PetRequest
{
    public const string Key = "get_chongwu";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
