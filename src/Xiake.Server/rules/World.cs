using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The world grid: a square of cells, the novice village in its middle, where no city stands.</summary>
internal static class World
{
    public const int Size = 100;
    public const int VillageX = Size / 2, VillageY = Size / 2;
    public const int MaxLevel = 99;
    public const int MigratePrice = 1000, TeleportPrice = 10000;
    public const int BuildingStone = 2;

    /// <summary>The refusal of a city's command to a player without one (see <see cref="HoldsCity"/>).</summary>
    public const string NoCity = "你还没有城镇";

    /// <summary>True when the player has a city and plays the class it belongs to.</summary>
    public static bool HoldsCity(Player player) => player.City.Founded && player.City.Class == player.Class;

    public static bool Inside(int x, int y) => x is >= 0 and < Size && y is >= 0 and < Size;

    public static bool IsVillage(int x, int y) => x == VillageX && y == VillageY;

    /// <summary>The cells around (x, y) ring by ring, nearest first, starting with (x, y) itself.</summary>
    public static IEnumerable<(int X, int Y)> Around(int x, int y)
    {
        for (int r = 0; r < Size; r++)
            for (int dy = -r; dy <= r; dy++)
                for (int dx = -r; dx <= r; dx++)
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) == r && Inside(x + dx, y + dy)) yield return (x + dx, y + dy);
    }

    /// <summary>The cell of view cell <paramref name="cell"/> (0 to 24, row by row) around (x, y).</summary>
    public static (int X, int Y) OfViewCell(int x, int y, int cell) => (x + cell % 5 - 2, y + cell / 5 - 2);
}
