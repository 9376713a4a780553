using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Typing;

/// <summary>The chat input: a panel (closed until its button opens it) holding the text field, and the open button.</summary>
public sealed class ChatInputPanel
{
    public const int MaxLength = 40;

    public ChatInputPanel(Node main)
    {
        Open = Ui.Button(main, "chat_input", "输入", 560, 1614, 250, 56, 30);
        Panel = Ui.Hidden(Ui.Panel(main, "chat_input_panel", 20, 1500, 1040, 120, Ui.Paper));
        Field = Ui.Place(Panel, new InputField("field") { Placeholder = "输入聊天内容", CharacterLimit = MaxLength }, 20, 15, 1000, 90);
    }

    public Button Open { get; }
    public Image Panel { get; }
    public InputField Field { get; }
}
