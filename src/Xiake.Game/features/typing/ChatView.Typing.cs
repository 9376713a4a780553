/*
 * Creates the chat input panel and its open button on the main layer; ChatInput is null before
 * that.
 */
using Xiake.Game.Features.Typing;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public ChatInputPanel ChatInput { get; private set; } = null!;

    internal void BuildChatInput() => ChatInput = new ChatInputPanel(Layers.Main);
}
