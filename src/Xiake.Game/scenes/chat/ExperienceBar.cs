using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>The experience bar <c>exp_i</c> and its text <c>exp_t</c> along the bottom of the character panel.</summary>
public sealed class ExperienceBar
{
    public ExperienceBar(Node characterPanel)
    {
        var track = Ui.Panel(characterPanel, "exp", 40, 516, 960, 36, Color.FromBytes(20, 16, 12));
        exp_i = Ui.Panel(track, "exp_i", 0, 0, 960, 36, Color.FromBytes(70, 140, 200));
        exp_i.FillAmount = 0;
        exp_t = Ui.Label(track, "exp_t", "", 0, 0, 960, 36, 30, TextAlignment.Center);
    }

    public Image exp_i { get; }
    public Text exp_t { get; }
}
