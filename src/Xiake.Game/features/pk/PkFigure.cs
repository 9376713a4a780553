using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Pk;

/// <summary>
/// One side of the PK duel: the figure that runs at the other, its name and class labels, its
/// health bar, the damage and heal texts over it and the skill image shown when it is hit.
/// </summary>
public sealed class PkFigure
{
    private const float BarWidth = 400, BarHeight = 36;
    private static readonly Color Trough = Color.FromBytes(50, 44, 38);

    public PkFigure(Node panel, string side, float x, float y, Color bar)
    {
        Name = Ui.Label(panel, side + "_name", "", x, y, BarWidth, 60, 38, TextAlignment.Center, Ui.Parchment);
        ClassName = Ui.Label(panel, side + "_zhiye", "", x, y + 60, BarWidth, 50, 34, TextAlignment.Center, Ui.Gold);
        Ui.Panel(panel, side + "_trough", x, y + 120, BarWidth, BarHeight, Trough);
        Bar = Ui.Panel(panel, side + "_bfb", x, y + 120, BarWidth, BarHeight, bar);
        Figure = Ui.Panel(panel, side + "_i", x + 60, y + 200, BarWidth - 120, 400, Color.White);
        Figure.Animator = new Animator();
        Skill = Ui.Hidden(Ui.Panel(Figure, "jineng", 40, 80, BarWidth - 200, 240, Color.FromBytes(255, 120, 60, 150)));
        Damage = Ui.Hidden(Ui.Label(panel, side + "_txt", "", x, y + 420, BarWidth, 70, 48, TextAlignment.Center, Color.FromBytes(230, 60, 50)));
        Heal = Ui.Hidden(Ui.Label(panel, side + "_txt2", "", x, y + 490, BarWidth, 70, 44, TextAlignment.Center, Color.FromBytes(90, 200, 90)));
    }

    public Text Name { get; }
    public Text ClassName { get; }
    /// <summary>The health bar: its fill is the side's health.</summary>
    public Image Bar { get; }
    public Image Figure { get; }
    public Image Skill { get; }
    public Text Damage { get; }
    public Text Heal { get; }
    public Animator Animation => Figure.Animator!;
}
