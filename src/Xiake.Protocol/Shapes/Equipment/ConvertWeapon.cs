/*
 * Builds the conversion request, which shares its key with WeaponConverted, the two-field message
 * carrying the new wid.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>zhuanhuan|piece||tail: the weapon conversion, once confirmed.</summary>
public static class ConvertWeapon
{
    public const string Key = "zhuanhuan";
    public const int Piece = 1;
    public const int FieldCount = 3;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];
}
