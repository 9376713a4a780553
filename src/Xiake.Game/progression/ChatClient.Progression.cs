namespace Xiake.Game.Shell;

// Character progression: the replies it handles and the controls it binds.
public sealed partial class ChatClient
{
    private void RegisterProgression()
    {
        RegisterClassChange();
        RegisterRebirth();
    }

    private void BindProgression()
    {
        BindEnemyDetail();
        BindClassChange();
        BindConfirm();
    }
}
