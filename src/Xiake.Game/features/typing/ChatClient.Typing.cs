using Xiake.Game.Widgets;

namespace Xiake.Game.Shell;

// The chat input panel that rises while the player types.
public sealed partial class ChatClient
{
    public KeyboardAwarePanel? ChatInput { get; private set; }

    internal void AddChatInput()
    {
        var input = view.ChatInput;
        var panel = _scene.AddComponent(KeyboardAwarePanel.Create(input.Field, input.Panel, input.Open, _platform.Input, _platform.Screen));
        Bind(input.Open, panel.Open);
        ChatInput = panel;
    }
}
