namespace Xiake.Game.Shell;

// The shared confirm dialog: an opener stores an action code, the confirm button sends its command.
public sealed partial class ChatClient
{
    /// <summary>Alliance-battle choice 0, 1 or 2.</summary>
    public int lm_bat_int;

    /// <summary>Migration target chosen in the map view.</summary>
    public int qianyi_int;

    /// <summary>Map action code; journeys store -1 to -4.</summary>
    public int chang_ditu_int;

    private void BindConfirm()
    {
        var dialog = view.Progression.Confirm;
        Bind(dialog.Panel, () => dialog.Panel.SetShown(false));
        Bind(dialog.Button, xinxi_queren_send);
    }

    /// <summary>Opens the dialog for action <paramref name="code"/>; confirming sends that action's command.</summary>
    public void xinxi_queren_dis(int code, string title, string body)
    {
        xinxi_int = code;
        var dialog = view.Progression.Confirm;
        dialog.Title.Content = title;
        dialog.Body.Content = body;
        dialog.Panel.SetShown(true);
    }

    /// <summary>Performs the pending action <see cref="xinxi_int"/>, then closes the dialog whatever the code.</summary>
    public void xinxi_queren_send()
    {
        switch (xinxi_int)
        {
            case 0: Send("juan_gong", ""); break;
            case 1: Send("fagongzi", ""); break;
            case 2: Send("zhuanhuan", Dec(wuqi_id), ""); break;
            case 3: Send("chang_zhiye", Dec(chang_zhiye_int), ""); break;
            case 4: Send("chongzhi_jineng", "", ""); break;
            case 5: Send("kaitong_chongwu", "", ""); break;
            case 6: Send("shuaxin_duanzao", "", ""); break;
            case 7: Send("duanzao", "", ""); break;
            case 8: Send("huoqu_zb", ""); break;
            case 9: StartJourney(-1); break;
            case 10: StartJourney(-2); break;
            case 11: Send("shengji_zhucheng", ""); break;
            case 12: StartJourney(-3); break;
            case 13: Send("tongguan", "", ""); break;
            case 14: Send("lm_battle", Dec(lm_bat_int)); break;
            case 15: Send("zhongzhi", Dec(view.System.Crop.Value), Dec(view.System.Duration.Value)); break;
            case 16: StartJourney(-4); break;
            case 17: Send("guangming_fenjie", Dec(wuqi_id), ""); break;
            case 18: Send("guangming_shengjie", Dec(wuqi_id), ""); break;
            case 19 or 20 or 21: Send("add_guoshi", Dec(int_shuxing), Dec(xinxi_int - 19), ""); break;
        }
        view.Progression.Confirm.Panel.SetShown(false);
    }

    // The journey itself is the map's; here it only starts the progress, which fills over 100 ticks.
    private void StartJourney(int mapAction)
    {
        var bar = view.Progression.Travel.Bar;
        bar.FillAmount = 0;
        bar.SetShown(true);
        chang_ditu_int = mapAction;
    }
}
