using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Combat;

/// <summary>
/// The duel on the main screen (y 100 to 860): the player on the left, the monster on the right,
/// each a health bar that carries its picture, with the name above it and the bar below, and
/// its floating texts; the idle-combat buttons in the top row and their panels among the overlays.
/// </summary>
public sealed class BattleArea
{
    public const float Top = 100, Height = 760;

    /// <summary>The top row's buttons: their width and the step from one to the next.</summary>
    public const float TopButtonWidth = 240, TopButtonStep = 262;
    private const float BarY = 650, BarWidth = 360, BarHeight = 34, FloatScale = 1.7f;
    // A mid-tone ground: black ordinary hits and green magic hits both read on it, and white names.
    private static readonly Color Ground = Color.FromBytes(120, 112, 98);
    private static readonly Color Trough = Color.FromBytes(50, 44, 38);
    private static readonly Color PlayerBar = Color.FromBytes(70, 170, 80);
    private static readonly Color MonsterBar = Color.FromBytes(200, 60, 50);

    public BattleArea(Node main, Node overlays, Node templates)
    {
        Area = Ui.Panel(main, "battle", 0, Top, Scene.CanvasWidth, Height, Ground);
        // Four buttons fit the top row, the teams' among them; the figures' names start below it.
        var buttons = Lattice.Row(20, 14, TopButtonStep);
        DifficultyButton = TopButton(buttons, 0, "difficulty_open", "难度");
        ChallengeButton = TopButton(buttons, 1, "challenge_open", "挑战");
        ModeButton = TopButton(buttons, 2, "mode_open", "模式");
        // The template is opaque inside the hidden templates group, so texts made from it are shown.
        FloatingTemplate = Ui.Label(templates, "battle_floating", "", 0, 0, 400, 70, 20, TextAlignment.Center, Color.Black);
        FloatingTemplate.Wrap = false;
        Actor = Figure("actor", 90, PlayerBar, out ActorFloats);
        Enemy = Figure("enemy", 630, MonsterBar, out EnemyFloats);
        // Drawn from the same kind of picture, the two would look the same way: the monster is mirrored to face the player.
        Enemy.NthImage(BattleFigure.PictureImage)!.FlipX = true;
        Difficulty = new DifficultyPanel(overlays);
        Challenge = new ChallengePanel(overlays);
        Mode = new BattleModePanel(overlays);
    }

    public Image Area { get; }
    public Button DifficultyButton { get; }
    public Button ChallengeButton { get; }
    public Button ModeButton { get; }
    public Text FloatingTemplate { get; }

    /// <summary>The player figure: its own fill is the health bar.</summary>
    public Image Actor { get; }
    public Image Enemy { get; }

    /// <summary>Where the floating texts over each figure are placed.</summary>
    public readonly Node ActorFloats, EnemyFloats;

    public DifficultyPanel Difficulty { get; }
    public ChallengePanel Challenge { get; }
    public BattleModePanel Mode { get; }

    private Button TopButton(Lattice row, int index, string name, string label)
    {
        var (x, y) = row.At(index);
        return Ui.Button(Area, name, label, x, y, TopButtonWidth, 80);
    }

    // Image 0 the bar itself, image 1 the ground plate, image 2 the picture; text 0 the name.
    // The rule under the bar marks its full length and runs with the figure. Top to bottom:
    // name, picture on its plate, bar; the two figures keep 180 units apart, and the gaps hold
    // the picture's pulse when it is hit (a fifth larger).
    private Image Figure(string name, float x, Color bar, out Node floats)
    {
        var figure = Ui.Panel(Area, name, x, BarY, BarWidth, BarHeight, bar);
        Ui.Panel(figure, "plate", 20, -60, BarWidth - 40, 50, Color.FromBytes(70, 62, 54, 180));
        // A silhouette until the first battle is laid out.
        Ui.Panel(figure, "picture", 40, -380, BarWidth - 80, BarWidth - 80, Trough);
        Ui.Panel(figure, "rule", 0, BarHeight, BarWidth, 12, Trough);
        Ui.Label(figure, "name", "", -40, -500, BarWidth + 80, 60, 38, TextAlignment.Center, Color.White);
        // The floating texts' own sizes are small; their group draws them large enough to read from
        // the first tick, and low enough that the highest stays below the name.
        floats = Ui.Place(figure, new Node("floats") { Scale = FloatScale }, BarWidth / 2 - 200 * FloatScale, -100, 0, 0);
        return figure;
    }
}
