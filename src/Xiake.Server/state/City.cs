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

    public bool Founded => Level > 0;
}
