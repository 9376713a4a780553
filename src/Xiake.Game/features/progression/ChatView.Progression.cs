/*
 * Builds the progression views on the character panel and settings page, so Character and System
 * must exist first.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.Features.Progression;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public ProgressionViews Progression { get; private set; } = null!;

    internal void BuildProgression() =>
        Progression = new ProgressionViews(Character, System.Page(SystemMenu.Settings));
}
