using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>
/// The duel on the main screen (y 100 to 860): the player on the left, the monster on the right,
/// each a health bar that carries its picture, name and floating texts; the idle-combat buttons
/// in the top row and their panels among the overlays.
/// </summary>
public sealed class BattleArea
{
    public const float Top = 100, Height = 760;
    private const float BarY = 600, BarWidth = 360, BarHeight = 34;
    private static readonly Color Trough = Color.FromBytes(90, 80, 70);
    private static readonly Color PlayerBar = Color.FromBytes(70, 170, 80);
    private static readonly Color MonsterBar = Color.FromBytes(200, 60, 50);

    public BattleArea(Node root, Node overlays)
    {
        Area = Ui.Panel(new Node("holder"), "battle", 0, Top, Scene.CanvasWidth, Height, Ui.Parchment);
        // Under every overlay, whenever it is built.
        root.Insert(overlays.SiblingIndex, Area);
        DifficultyButton = Ui.Button(Area, "difficulty_open", "难度", 20, 14, 300, 80);
        ChallengeButton = Ui.Button(Area, "challenge_open", "挑战", 390, 14, 300, 80);
        ModeButton = Ui.Button(Area, "mode_open", "模式", 760, 14, 300, 80);
        // The floating-text template waits, opaque, in a hidden holder: texts made from it are shown.
        var templates = Ui.Hidden(Ui.Place(Area, new Node("templates"), 0, 0, 0, 0));
        FloatingTemplate = Ui.Label(templates, "floating", "", 0, 0, 400, 70, 20, TextAlignment.Center, Color.Black);
        FloatingTemplate.Wrap = false;
        Actor = Figure("actor", 90, PlayerBar, out ActorFloats);
        Enemy = Figure("enemy", 630, MonsterBar, out EnemyFloats);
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

    // Image 0 the bar itself, image 1 the ground plate, image 2 the picture; text 0 the name.
    private Image Figure(string name, float x, Color bar, out Node floats)
    {
        Ui.Panel(Area, name + "_trough", x, BarY, BarWidth, BarHeight, Trough);
        var figure = Ui.Panel(Area, name, x, BarY, BarWidth, BarHeight, bar);
        Ui.Panel(figure, "plate", 20, -60, BarWidth - 40, 50, Color.FromBytes(120, 105, 90, 160));
        Ui.Panel(figure, "picture", 40, -440, BarWidth - 80, 400, Color.White);
        Ui.Label(figure, "name", "", -40, 48, BarWidth + 80, 60, 38, TextAlignment.Center, Ui.Ink);
        floats = Ui.Place(figure, new Node("floats"), BarWidth / 2 - 200, -260, 0, 0);
        return figure;
    }
}
