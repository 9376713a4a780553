/*
 * Creates the offline summary panel on the overlay layer; Offline is null until BuildOffline runs.
 */
using Xiake.Game.Features.Start;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public OfflinePanel Offline { get; private set; } = null!;

    internal void BuildOffline() => Offline = new OfflinePanel(Layers.Overlays);
}
