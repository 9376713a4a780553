using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The auto-recycle switches; a change is sent only once the login reply has been handled.
public sealed partial class ChatClient
{
    internal void BindRecycleSwitches()
    {
        var switches = view.Recycle.Switches;
        switches[0].ValueChanged += baise_huishou;
        switches[1].ValueChanged += lvse_huishou;
        switches[2].ValueChanged += lanse_huishou;
    }

    /// <summary>
    /// The switches show the stored auto-recycle settings without running their change actions:
    /// a second login reply (after a re-login) must not send them back to the server.
    /// </summary>
    public void ShowAutoRecycle()
    {
        var switches = view.Recycle.Switches;
        switches[0].SetIsOnWithoutNotify(gloab.baise_hs);
        switches[1].SetIsOnWithoutNotify(gloab.lvse_hs);
        switches[2].SetIsOnWithoutNotify(gloab.lanse_hs);
    }

    public void baise_huishou(bool on) => zidong_huishou(0, on);

    public void lvse_huishou(bool on) => zidong_huishou(1, on);

    public void lanse_huishou(bool on) => zidong_huishou(2, on);

    private void zidong_huishou(int quality, bool on)
    {
        if (login) Send(SetAutoRecycle.Key, SetAutoRecycle.Args(quality, on));
    }
}
