using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The main menu along the bottom: each entry closes the main panels and shows its own.
public sealed partial class ChatClient
{
    /// <summary>The main-menu entry last used; 1 is the backpack.</summary>
    public int caidan_Xz_int;

    internal void BindMainMenu()
    {
        var menu = view.Menu;
        Bind(menu.Character, () => jiemian_dis(view.Character.Panel));
        Bind(menu.Monsters, () => jiemian_dis(view.Monsters.Panel));
        Bind(menu.System, xitong_dis);
    }

    /// <summary>Main-menu switch: close what every switch closes, show the chosen panel, redraw the backpack once used.</summary>
    public void jiemian_dis(Node panel)
    {
        jiemian_undis();
        panel.SetShown(true);
        if (caidan_Xz_int == 1) RedrawUsedBackpack();
    }

    public void jiemian_undis()
    {
        view.Backpack.Panel.SetShown(false);
        view.Character.Panel.SetShown(false);
        view.Monsters.Panel.SetShown(false);
        ResetCharacterTabs();
        if (caidan_Xz_int == 0) Send(BossCountdownRequest.Key, BossCountdownRequest.Args());
    }
}
