using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Character progression: the replies it handles and the controls it binds.
public sealed partial class ChatClient
{
    internal void RegisterProgression()
    {
        RegisterClassChange();
        RegisterRebirth();
        // The count of class changes made, which the next change's cost needs.
        On(Settings.Key, Settings.Parse, m => gloab.zhuanzhi = m.ClassChanges);
    }

    /// <summary>The experience the server reports, in the character panel's text and its bar.</summary>
    public void ShowExperience(string text) => view.Progression.Experience.Show(text);

    internal void BindProgression()
    {
        BindClassChange();
        OnConfirm(ClassChangeCode, () => Send(ChangeClass.Key, ChangeClass.Args(chang_zhiye_int)));
    }
}
