using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    /// <summary>The shared confirm dialog; in the dialogs layer, so it covers the panels that open it.</summary>
    public Dialog Confirm { get; private set; } = null!;

    internal void BuildConfirm() => Confirm = new Dialog(Layers.Dialogs, "xinxi_queren", 780, 600, "confirm", "确定");
}
