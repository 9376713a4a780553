/*
 * Maps a player's city and position to one row of the cities table, through a Row whose column
 * list, reader and written values must keep the same order.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The player's city and where the player stands; at most one city per cell.</summary>
internal sealed class CityStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("cities", Features.City, ["name", "level", "x", "y", "pos_x", "pos_y"],
        (p, r) =>
        {
            p.City.Name = r.GetString(0);
            p.City.Level = r.GetInt32(1);
            p.City.X = r.GetInt32(2);
            p.City.Y = r.GetInt32(3);
            p.City.PosX = r.GetInt32(4);
            p.City.PosY = r.GetInt32(5);
        },
        p => [p.City.Name, p.City.Level, p.City.X, p.City.Y, p.City.PosX, p.City.PosY]);

    public override string Feature => "city";

    /// <summary>
    /// The unique index covers only rows with a level above 0, so many players can share the
    /// default cell (0, 0) at level 0, while a second city of level 1 on a taken cell fails to be
    /// written.
    /// </summary>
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
    ];
}
