/*
 * Creates the status line on the toast layer; BuildStatus must run before Status is used.
 */
using Xiake.Game.Features.Status;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public StatusLine Status { get; private set; } = null!;

    internal void BuildStatus() => Status = new StatusLine(Layers.Toasts);
}
