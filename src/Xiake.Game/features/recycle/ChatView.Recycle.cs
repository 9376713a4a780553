/*
 * Builds the recycle controls on the backpack's recycling page, so Backpack comes first.
 */
using Xiake.Game.Features.Recycle;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public RecyclePage Recycle { get; private set; } = null!;

    internal void BuildRecycle() => Recycle = new RecyclePage(Backpack.RecyclingPage);
}
