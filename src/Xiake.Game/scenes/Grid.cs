using Xiake.Game.Platform;

namespace Xiake.Game.Scenes;

/// <summary>Places generated copies of a template in rows, left to right.</summary>
public static class Grid
{
    public static void Place(Node cell, int index, int columns, float cellWidth, float cellHeight, float gap = 10)
    {
        (cell.X, cell.Y) = new Lattice(gap, gap, cellWidth + gap, cellHeight + gap, columns).At(index);
    }

    /// <summary>A scrolling container whose content height follows its children.</summary>
    public static ScrollView Container(Node parent, string name, float x, float y, float w, float h) =>
        Ui.Place(parent, new ScrollView(name), x, y, w, h);
}
