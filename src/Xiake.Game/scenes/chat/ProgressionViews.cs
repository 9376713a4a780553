using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>
/// The character-progression views: the experience bar on the character panel, and the overlays
/// (enemy detail, travel progress, and the confirm dialog above them all); the class-change
/// controls sit on the settings page.
/// </summary>
public sealed class ProgressionViews
{
    public ProgressionViews(CharacterPanel character, Node settingsPage, Node overlays)
    {
        Experience = new ExperienceBar(character);
        ClassChange = new ClassChangePage(settingsPage);
        // One enemy of the monster list: its name, its description and the button that chooses it.
        EnemyDetail = new Dialog(overlays, "xiake_xq", 800, 560, "fight", "挑战");
        Travel = new TravelProgress(overlays);
        // The shared confirm dialog; built after the panels that open it, so it covers them.
        Confirm = new Dialog(overlays, "xinxi_queren", 780, 600, "confirm", "确定");
    }

    public ExperienceBar Experience { get; }
    public ClassChangePage ClassChange { get; }
    public Dialog EnemyDetail { get; }
    public TravelProgress Travel { get; }
    public Dialog Confirm { get; }
}
