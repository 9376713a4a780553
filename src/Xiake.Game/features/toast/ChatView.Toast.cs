/*
 * Creates the toast container and template; Toasts is null until BuildToasts runs.
 */
using Xiake.Game.Features.Toast;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public ToastViews Toasts { get; private set; } = null!;

    internal void BuildToasts() => Toasts = new ToastViews(Layers.Toasts);
}
