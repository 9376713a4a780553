/*
 * Holds the breakthrough panel, which is null until BuildBreakthrough creates it on
 * Layers.Dialogs.
 */
using Xiake.Game.Features.Weapons;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public BreakthroughPanel Breakthrough { get; private set; } = null!;

    internal void BuildBreakthrough() => Breakthrough = new BreakthroughPanel(Layers.Dialogs);
}
