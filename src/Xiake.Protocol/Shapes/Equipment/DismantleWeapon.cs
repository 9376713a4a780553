/*
 * Supplies the two arguments that follow the key; together with the key they make FieldCount 3,
 * tail excluded.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>guangming_fenjie|piece||tail: the weapon dismantle, once confirmed.</summary>
public static class DismantleWeapon
{
    public const string Key = "guangming_fenjie";
    public const int Piece = 1;
    public const int FieldCount = 3;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];
}
