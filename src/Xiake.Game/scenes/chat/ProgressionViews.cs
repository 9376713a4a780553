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
        EnemyDetail = new EnemyDetailView(overlays);
        Travel = new TravelProgress(overlays);
        Confirm = new ConfirmDialog(overlays);
    }

    public ExperienceBar Experience { get; }
    public ClassChangePage ClassChange { get; }
    public EnemyDetailView EnemyDetail { get; }
    public TravelProgress Travel { get; }
    public ConfirmDialog Confirm { get; }

    /// <summary>An opaque overlay with a gold frame; taps anywhere on it reach the returned sheet.</summary>
    internal static Button FramedSheet(Node overlays, string name, float x, float y, float w, float h)
    {
        var sheet = Ui.Hidden(Ui.Sheet(overlays, name, x, y, w, h, Ui.Gold));
        Ui.Panel(sheet, "inner", 4, 4, w - 8, h - 8, Color.FromBytes(46, 38, 32));
        return sheet;
    }
}
