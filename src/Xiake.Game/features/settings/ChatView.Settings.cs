/*
 * Builds the settings controls on the system menu's Settings page, so System must exist before
 * BuildSettings runs.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.Features.Settings;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public SettingsPage Settings { get; private set; } = null!;

    internal void BuildSettings() => Settings = new SettingsPage(System.Page(SystemMenu.Settings));
}
