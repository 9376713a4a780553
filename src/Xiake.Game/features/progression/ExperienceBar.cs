using System.Globalization;
using Xiake.Game.Features.Character;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Progression;

/// <summary>
/// The experience text <c>exp_t</c> and bar <c>exp_i</c>. The text is the character panel's
/// battle summary value, where each battle result writes the experience the server reports;
/// the bar is a thin line along the bottom of the panel.
/// </summary>
public sealed class ExperienceBar
{
    public ExperienceBar(CharacterPanel character)
    {
        exp_t = character.BattleSummary;
        var track = Ui.Panel(character.Panel, "exp", 40, 524, 960, 14, Color.FromBytes(20, 16, 12));
        exp_i = Ui.Panel(track, "exp_i", 0, 0, 960, 14, Color.FromBytes(70, 140, 200));
        exp_i.FillAmount = 0;
    }

    public Image exp_i { get; }
    public Text exp_t { get; }

    /// <summary>Writes the experience text as sent and fills the bar by the ratio it shows.</summary>
    public void Show(string text)
    {
        exp_t.Content = text;
        exp_i.FillAmount = Ratio(text);
    }

    /// <summary>"56/60" fills 56/60 of the bar; a text that is no such ratio leaves it empty.</summary>
    public static float Ratio(string text)
    {
        int slash = text.IndexOf('/');
        if (slash < 0 || !float.TryParse(text.AsSpan(0, slash), NumberStyles.Float, CultureInfo.InvariantCulture, out float have)
            || !float.TryParse(text.AsSpan(slash + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float need) || need <= 0) return 0f;
        return Math.Clamp(have / need, 0f, 1f);
    }
}
