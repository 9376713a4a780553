using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The player's city and where the player stands; at most one city per cell.</summary>
internal sealed class CityStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("cities", Features.City, ["name", "level", "x", "y", "pos_x", "pos_y", "class"],
        (p, r) =>
        {
            p.City.Name = r.GetString(0);
            p.City.Level = r.GetInt32(1);
            p.City.X = r.GetInt32(2);
            p.City.Y = r.GetInt32(3);
            p.City.PosX = r.GetInt32(4);
            p.City.PosY = r.GetInt32(5);
            p.City.Class = r.GetInt32(6);
        },
        p => [p.City.Name, p.City.Level, p.City.X, p.City.Y, p.City.PosX, p.City.PosY, p.City.Class]);

    public override string Feature => "city";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE cities (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            name TEXT NOT NULL DEFAULT '',
            level INTEGER NOT NULL DEFAULT 0,
            x INTEGER NOT NULL DEFAULT 0,
            y INTEGER NOT NULL DEFAULT 0,
            pos_x INTEGER NOT NULL DEFAULT 0,
            pos_y INTEGER NOT NULL DEFAULT 0
        );
        CREATE UNIQUE INDEX cities_cell ON cities (x, y) WHERE level > 0;
        """,
        // A city belongs to the class it was founded in; the cities before this step to the class played now.
        """
        ALTER TABLE cities ADD COLUMN class INTEGER NOT NULL DEFAULT 0;
        UPDATE cities SET class = COALESCE((SELECT class FROM progression WHERE progression.player_id = cities.player_id), 0);
        """,
    ];
}
