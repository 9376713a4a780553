using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Pk;

/// <summary>
/// The full-screen PK panel: the opponent on the right, the player on the left, the skip button
/// along the bottom and the result button over the middle once the battle is over.
/// </summary>
public sealed class PkPanel
{
    public PkPanel(Node dialogs)
    {
        Panel = Ui.Hidden(Ui.Panel(dialogs, "pk", 0, 0, Scene.CanvasWidth, Scene.CanvasHeight, Ui.Screen));
        Ui.Heading(Panel, "切磋", 300);
        Actor = new PkFigure(Panel, "actor", 60, 640, Color.FromBytes(70, 170, 80));
        Enemy = new PkFigure(Panel, "enemy", 620, 640, Color.FromBytes(200, 60, 50));
        Skip = Ui.Button(Panel, "tiaoguo", "点击附近结束战斗.", 240, 1800, 600, 110, 40);
        Result = Ui.Hidden(Ui.Sheet(Panel, "but_jg", 90, 1290, 900, 420, Ui.Gold));
        Ui.Panel(Result, "inner", 4, 4, 892, 412, Ui.Paper);
        Heading = Ui.Label(Result, "but_t1", "", 0, 80, 900, 80, 46, TextAlignment.Center, Ui.Gold);
        Line = Ui.Label(Result, "but_t2", "", 40, 200, 820, 160, 38, TextAlignment.Center, Ui.Parchment);
    }

    public Image Panel { get; }
    public PkFigure Actor { get; }
    public PkFigure Enemy { get; }
    public Button Skip { get; }
    public Text SkipLabel => Skip.NthText(0)!;
    public Button Result { get; }
    public Text Heading { get; }
    public Text Line { get; }
}
