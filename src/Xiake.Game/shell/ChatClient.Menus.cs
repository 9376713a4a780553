/*
 * Switches between the main panels, the system-menu pages and the backpack tabs by showing and
 * hiding nodes already built. BindMenus and BindBackpack copy the view's controls into lists and
 * attach the taps; the public methods then do the switching. Two fields carry state between taps:
 * caidan_Xz_int, set to 1 by the backpack button, and beibao_Scence, the chosen backpack scene.
 * Callers set beibao_Scence first and then call beibao_jiemian_undis, which redraws from it.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Shell;

// The main menu, the twelve-page system menu and the backpack's tabs.
public sealed partial class ChatClient
{
    public List<Button> list_button_beibao = [];
    public List<Image> list_image_beibao = [];
    public List<Image> xitong_i_sz = [];
    public List<Button> button_weizhiSz = [];

    private void BindMenus()
    {
        var menu = view.Menu;
        Bind(menu.Character, () => jiemian_dis(view.Character.Panel));
        Bind(menu.Monsters, () => jiemian_dis(view.Monsters.Panel));
        Bind(menu.System, xitong_dis);
        Bind(view.System.Close, xitong_undis);
        xitong_i_sz.AddRange(view.System.xitong_i_sz);
        for (int i = 0; i < view.System.Tabs.Count; i++)
        {
            int page = i;
            Bind(view.System.Tabs[i], () => xitong_jiemian_button_fun(page));
        }
        Bind(view.DemonRealm.Panel, () => view.DemonRealm.Panel.SetShown(false));
    }

    /// <summary>Main-menu switch: close what every switch closes, show the chosen panel, redraw the backpack once used.</summary>
    public void jiemian_dis(Node panel)
    {
        // Closing comes first, since it also hides the panel about to be shown.
        jiemian_undis();
        panel.SetShown(true);
        if (caidan_Xz_int != 1) return;
        // Slots beyond the end of qianghua_sz read "+0" instead of indexing past it.
        for (int s = 0; s < button_weizhiSz.Count; s++)
            button_weizhiSz[s].Label!.Content = "+" + (s < qianghua_sz.Length ? qianghua_sz[s] : "0");
        updata_shuxing();
        beibao_Scence = 0;
        beibao_jiemian_undis();
    }

    /// <summary>
    /// Also tells the server with bossT_send, but only while caidan_Xz_int is 0, so not after the
    /// backpack button has set it to 1.
    /// </summary>
    public void jiemian_undis()
    {
        view.Backpack.Panel.SetShown(false);
        view.Character.Panel.SetShown(false);
        view.Monsters.Panel.SetShown(false);
        if (caidan_Xz_int == 0) Send("bossT_send", "");
    }

    public void xitong_dis() => view.System.Panel.SetShown(true);

    public void xitong_undis() => view.System.Panel.SetShown(false);

    /// <summary>Shows one system-menu page, hides the others, then runs that page's request.</summary>
    public void xitong_jiemian_button_fun(int page)
    {
        // A page number outside the list would hide all pages and, through heibai_sz, leave no tab
        // selected.
        for (int i = 0; i < xitong_i_sz.Count; i++) xitong_i_sz[i].SetShown(i == page);
        heibai_sz(view.System.Tabs, page);
        switch (page)
        {
            case 0:
                Send("shezhi_get", "");
                break;
            case 5:
                view.System.ArenaPoints.Content = "竞技场积分:" + gloab.jjc;
                view.System.ArenaStamina.Content = "玩家体力:" + gloab.tili;
                break;
            case 6:
                gloab.djs_ks = 0;
                break;
            case 7:
                view.System.AdsFirst.Content = gloab.maxJ.ToString();
                // The figure grows by 30000 per ten levels: level 0 gives 30000 and level 20 gives
                // 2 * 30000 + 30000 = 90000.
                view.System.AdsSecond.Content = (gloab.level / 10 * 30000 + 30000).ToString();
                break;
            case 10:
                view.System.Wheel.Highlight.SetShown(false);
                Send("jiangchi_get", "");
                break;
            case 11:
                Send("wode_cheng_get", "");
                break;
        }
    }

    private void BindBackpack()
    {
        var bag = view.Backpack;
        list_button_beibao.AddRange(bag.Tabs);
        button_weizhiSz.AddRange(bag.SlotButtons);
        // This does not go through jiemian_dis, so the character and monster panels keep their
        // state behind the backpack.
        Bind(view.Menu.beibao_anniu, () =>
        {
            caidan_Xz_int = 1;
            bag.Panel.SetShown(true);
            beibao_Scence = 0;
            beibao_jiemian_undis();
        });
        Bind(bag.Close, () => bag.Panel.SetShown(false));
        // Scene values in tab order, which is not numeric order: the second tab sets scene 3. The
        // switch in beibao_jiemian_undis maps them back to tabs, so both must change together.
        int[] scenes = [0, 3, 1, 2, 5];
        for (int i = 0; i < scenes.Length; i++)
        {
            int value = scenes[i];
            Bind(bag.Tabs[i], () =>
            {
                beibao_Scence = value;
                beibao_jiemian_undis();
            });
        }
    }

    /// <summary>Hides the four backpack pages and shows the one of <see cref="beibao_Scence"/> with its tab selected.</summary>
    public void beibao_jiemian_undis()
    {
        foreach (var each in list_image_beibao) each.SetShown(false);
        (int page, int tab) = beibao_Scence switch
        {
            0 => (0, 0),
            3 => (0, 1),
            1 => (1, 2),
            2 => (2, 3),
            5 => (3, 4),
            _ => (-1, -1),
        };
        if (page >= 0) list_image_beibao[page].SetShown(true);
        heibai_sz(list_button_beibao, tab);
    }
}
