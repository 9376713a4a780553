/*
 * Builds the message view, whose template and container BuildChatLines needs to make the lines.
 */
using Xiake.Game.Features.Chat;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public MessageView Message { get; private set; } = null!;

    internal void BuildMessage() => Message = new MessageView(Layers.Main, Layers.Templates);
}
