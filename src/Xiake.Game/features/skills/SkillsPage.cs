using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Skills;

/// <summary>The skills on the rebirth page, and the template of a skill button (pets use it too).</summary>
public sealed class SkillsPage
{
    public const int Buttons = 12;

    public SkillsPage(Node page, Node templates)
    {
        Container = Grid.Container(page, "skills", 0, 100, Scene.CanvasWidth, 1260);
        Template = Ui.Place(templates, new Button("skill") { Color = Ui.Cell }, 0, 0, 250, 200);
        Ui.Label(Template, "name", "", 0, 150, 250, 50, 28, TextAlignment.Center);
        Ui.Place(Template, new Image("frame") { Color = Ui.Paper }, 65, 10, 120, 120);
        Ui.Place(Template, new Image("picture"), 75, 20, 100, 100);
    }

    public ScrollView Container { get; }
    public Button Template { get; }
}
