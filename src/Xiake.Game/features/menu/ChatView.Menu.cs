/*
 * Holds the main menu, null until BuildMenu places it on the main layer.
 */
using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public MainMenu Menu { get; private set; } = null!;

    internal void BuildMenu() => Menu = new MainMenu(Layers.Main);
}
