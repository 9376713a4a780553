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

    /// <summary>A number as a command field: decimal digits whatever the culture.</summary>
    private static string Dec(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
