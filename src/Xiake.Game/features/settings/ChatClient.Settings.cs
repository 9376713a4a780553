using Xiake.Game.Features.Menu;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The settings page: opening it asks for the settings the server keeps; renaming; the volumes.
public sealed partial class ChatClient
{
    public const string UnsafeTextRefused = "不能包含|或;";

    internal void BindSettings()
    {
        OnSystemPage(SystemMenu.Settings, () => Send(SettingsRequest.Key, SettingsRequest.Args()));
        Bind(view.Settings.RenameButton, chang_name);
        ApplyStoredVolumes();
    }

    public void chang_name()
    {
        string name = view.Settings.NameInput.Text;
        // Typed text must not add fields to the command.
        if (!Protocol.Command.IsSafeTypedText(name))
        {
            text_dis_f(UnsafeTextRefused);
            return;
        }
        Send(Rename.Key, Rename.Args(name));
    }
}
