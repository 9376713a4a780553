/*
 * Builds the enhancement page inside the backpack, so Backpack must be set first.
 */
using Xiake.Game.Features.Enhance;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public EnhancePage Enhance { get; private set; } = null!;

    internal void BuildEnhance() => Enhance = new EnhancePage(Backpack.EnhancePage);
}
