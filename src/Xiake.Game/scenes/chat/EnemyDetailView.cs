using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>One enemy of the monster list: its name, its description and the button that chooses it.</summary>
public sealed class EnemyDetailView
{
    public EnemyDetailView(Node overlays)
    {
        Panel = ProgressionViews.FramedSheet(overlays, "xiake_xq", 90, 800, 900, 560);
        Title = Ui.Label(Panel, "title", "", 0, 30, 900, 70, 46, TextAlignment.Center, Ui.Gold);
        Body = Ui.Label(Panel, "body", "", 50, 130, 800, 260, 36, TextAlignment.TopLeft);
        FightButton = Ui.Button(Panel, "fight", "挑战", 300, 420, 300, 110, 42);
    }

    public Button Panel { get; }
    public Text Title { get; }
    public Text Body { get; }
    public Button FightButton { get; }
}
