using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The player's city and where the player stands; at most one city per cell.</summary>
internal sealed class CityStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("cities", Features.City,
    [
        Text("name", p => p.City.Name, (p, v) => p.City.Name = v),
        Int("level", p => p.City.Level, (p, v) => p.City.Level = v),
        Int("x", p => p.City.X, (p, v) => p.City.X = v),
        Int("y", p => p.City.Y, (p, v) => p.City.Y = v),
        Int("pos_x", p => p.City.PosX, (p, v) => p.City.PosX = v),
        Int("pos_y", p => p.City.PosY, (p, v) => p.City.PosY = v),
        Int("class", p => p.City.Class, (p, v) => p.City.Class = v, step: 2),
    ],
    statements:
    [
        (1, "CREATE UNIQUE INDEX cities_cell ON cities (x, y) WHERE level > 0"),
        // A city belongs to the class it was founded in; the cities before this step to the class played now.
        (2, "UPDATE cities SET class = COALESCE((SELECT class FROM progression WHERE progression.player_id = cities.player_id), 0)"),
    ]);

    public override string Feature => "city";
}
