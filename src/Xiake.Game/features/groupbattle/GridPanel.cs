using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.GroupBattle;

/// <summary>
/// The grid view: a field of six by six cells, 180 units apart, the fighter figures (made from
/// <see cref="Template"/> under <see cref="Figures"/>), the own marker, and one clear tap control
/// per cell above them.
/// </summary>
public sealed class GridPanel
{
    public const int Columns = 6, Rows = 6, CellCount = Columns * Rows, FigureCount = 25;
    public const float CellStep = 180, FigureSize = 160;
    private const float FieldX = 10, FieldY = 260;

    public GridPanel(Node overlays, Node templates)
    {
        Panel = Ui.Hidden(Ui.Panel(overlays, "grid", 0, 100, Scene.CanvasWidth, 1850, Ui.Screen));
        Ui.Heading(Panel, "实时战斗");
        var field = Ui.Place(Panel, new Node("field"), FieldX, FieldY, CellStep * Columns, CellStep * Rows);
        for (int n = 0; n < CellCount; n++)
        {
            var (x, y) = CellPosition(n);
            Ui.Panel(field, "ground" + n, x, y, FigureSize, FigureSize, Color.FromBytes(58, 50, 42));
        }
        Marker = Ui.Panel(field, "marker", 0, 0, FigureSize, FigureSize, Color.FromBytes(217, 164, 65, 110));
        Marker.Animator = new Animator();
        Figures = Ui.Place(field, new Node("figures"), 0, 0, 0, 0);
        for (int n = 0; n < CellCount; n++)
        {
            var (x, y) = CellPosition(n);
            Cells.Add(Ui.Sheet(field, "cell" + n, x, y, FigureSize, FigureSize, Color.Clear));
        }
        Template = FigureTemplate(templates);
    }

    public Image Panel { get; }
    public Image Marker { get; }

    /// <summary>The parent of the fighter figures (`fuqin`).</summary>
    public Node Figures { get; }

    /// <summary>The template of one figure (`erzi`).</summary>
    public Image Template { get; }

    public List<Button> Cells { get; } = [];

    /// <summary>Cell n lies in column n mod 6 and row n div 6; rows run downward.</summary>
    public static (float X, float Y) CellPosition(int n) => (n % Columns * CellStep, n / Columns * CellStep);

    // Images: the figure, its health bar, the picture's ground, the class picture; texts: damage,
    // name, heal.
    private static Image FigureTemplate(Node templates)
    {
        var figure = Ui.Panel(templates, "grid_figure", 0, 0, FigureSize, FigureSize, Ui.Cell);
        Ui.Panel(figure, "bar", 0, FigureSize - 20, FigureSize, 20, Color.FromBytes(71, 255, 0));
        Ui.Panel(figure, "ground", 20, 10, FigureSize - 40, 90, Ui.Paper);
        Ui.Panel(figure, "class", 30, 15, FigureSize - 60, 80, Color.White);
        Ui.Hidden(Ui.Label(figure, "damage", "", 0, 0, FigureSize, 50, 36, TextAlignment.Center, Color.FromBytes(230, 60, 50)));
        Ui.Label(figure, "name", "", -10, 100, FigureSize + 20, 40, 26, TextAlignment.Center, Ui.Parchment);
        Ui.Hidden(Ui.Label(figure, "heal", "", 0, 0, FigureSize, 50, 36, TextAlignment.Center, Color.FromBytes(64, 253, 0)));
        figure.Animator = new Animator();
        return figure;
    }
}
