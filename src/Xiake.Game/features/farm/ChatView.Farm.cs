/*
 * Creates the farm panel on the overlay layer; Farm is null until BuildFarm runs.
 */
using Xiake.Game.Features.Farm;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public FarmPanel Farm { get; private set; } = null!;

    internal void BuildFarm() => Farm = new FarmPanel(Layers.Overlays);
}
