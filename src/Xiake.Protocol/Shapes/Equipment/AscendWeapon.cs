/*
 * Builds the ascension request's arguments: the piece in decimal, then an empty field that
 * FieldCount includes.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>guangming_shengjie|piece||tail: the weapon ascension, once confirmed.</summary>
public static class AscendWeapon
{
    public const string Key = "guangming_shengjie";
    public const int Piece = 1;
    public const int FieldCount = 3;

    public static string[] Args(int piece) => [Fields.Dec(piece), ""];
}
