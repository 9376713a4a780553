/*
 * Holds the notice panel, null until BuildNotice places it on the top layer.
 */
using Xiake.Game.Features.Notice;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public NoticePanel Notice { get; private set; } = null!;

    internal void BuildNotice() => Notice = new NoticePanel(Layers.Top);
}
