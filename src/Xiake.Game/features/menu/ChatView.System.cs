/*
 * Holds the system menu, null until BuildSystemMenu places it on the overlays layer.
 */
using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public SystemMenu System { get; private set; } = null!;

    internal void BuildSystemMenu() => System = new SystemMenu(Layers.Overlays);
}
