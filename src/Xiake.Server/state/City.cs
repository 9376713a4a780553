namespace Xiake.Server.State;

/// <summary>The player's city on the world grid and where the player stands; level 0 means no city yet.</summary>
internal sealed class City
{
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int PosX { get; set; } = Rules.World.VillageX;
    public int PosY { get; set; } = Rules.World.VillageY;
    /// <summary>The class the city was founded in: the player holds it only while playing that class.</summary>
    public int Class { get; set; }

    public bool Founded => Level > 0;
}
