/*
 * Builds the rune draw request, which carries only the map action.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>shilianchou|mapAction|tail: the draw of five runes.</summary>
public static class DrawRunes
{
    public const string Key = "shilianchou";
    public const int FieldCount = 2;
    /// <summary>
    /// None of these is a field position; Count equals the number of elements and tiers RunesDrawn
    /// lists.
    /// </summary>
    public const int Crystal = 14, Price = 100, Count = 5;

    public static string[] Args(int mapAction) => [Fields.Dec(mapAction)];
}
