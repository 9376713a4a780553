using Xiake.Protocol;

namespace Xiake.Game.Shell;

// Character progression: the replies it handles and the controls it binds.
public sealed partial class ChatClient
{
    internal void RegisterProgression()
    {
        RegisterClassChange();
        RegisterRebirth();
        // The count of class changes made, which the next change's cost needs.
        On("shezhi_get", f => gloab.zhuanzhi = Wire.ParseInt(f[1]));
    }

    internal void BindProgression()
    {
        BindClassChange();
        OnConfirm(ClassChangeCode, () => Send("chang_zhiye", Dec(chang_zhiye_int), ""));
    }
}
