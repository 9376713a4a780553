/*
 * Gives the view its player list, null until BuildPlayers creates it on the overlay layer.
 */
using Xiake.Game.Features.Players;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public PlayerListPanel Players { get; private set; } = null!;

    internal void BuildPlayers() => Players = new PlayerListPanel(Layers.Overlays);
}
