using Xiake.Game.Features.Character;
using Xiake.Game.Platform;

namespace Xiake.Game.Features.Progression;

/// <summary>
/// The character-progression views: the experience bar on the character panel and the
/// class-change controls on the settings page.
/// </summary>
public sealed class ProgressionViews
{
    public ProgressionViews(CharacterPanel character, Node settingsPage)
    {
        Experience = new ExperienceBar(character);
        ClassChange = new ClassChangePage(settingsPage);
    }

    public ExperienceBar Experience { get; }
    public ClassChangePage ClassChange { get; }
}
