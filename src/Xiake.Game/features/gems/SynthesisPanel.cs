using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Gems;

/// <summary>The synthesis panel: a title, the four material texts and the synthesise button; a tap beside them closes it.</summary>
public sealed class SynthesisPanel
{
    public SynthesisPanel(Node dialogs)
    {
        Panel = Ui.FramedSheet(dialogs, "gem_synthesis", 90, 500, 900, 760);
        Title = Ui.Label(Panel, "title", "", 0, 30, 900, 70, 44, TextAlignment.Center, Ui.Gold);
        for (int m = 0; m < 4; m++) Materials.Add(Ui.Label(Panel, "material" + m, "", 120, 140 + m * 100, 660, 90, 38));
        Button = Ui.Button(Panel, "synthesize", "合成", 300, 600, 300, 110, 42);
    }

    public Button Panel { get; }
    public Text Title { get; }
    public List<Text> Materials { get; } = [];
    public Button Button { get; }
}
