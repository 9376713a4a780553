/*
 * Creates the backpack panel among the overlays, with its cell template in the templates layer.
 */
using Xiake.Game.Features.Backpack;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public BackpackPanel Backpack { get; private set; } = null!;

    internal void BuildBackpack() => Backpack = new BackpackPanel(Layers.Overlays, Layers.Templates);
}
