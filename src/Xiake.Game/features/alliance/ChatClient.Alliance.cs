/*
 * Drives the alliance page and its actions, with the server's replies as the source of what is
 * shown. Donating contribution, paying salaries and joining a battle each open the shared confirm
 * dialog under their own code, and the handler bound to that code sends the command. Equipment
 * donation skips that dialog and uses its own panel. Successful contribution and salary replies
 * end in AfterConfirmed, which requests the page again, while a donation of pieces is applied to
 * the local list.
 */
using Xiake.Content;
using Xiake.Game.Features.Menu;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The alliance: its page, donating equipment, and donating contribution, taking the salary and
// starting an alliance battle, each through the confirm dialog.
public sealed partial class ChatClient
{
    public const int DonateCode = 0, SalaryCode = 1, AllianceBattleCode = 14;

    /// <summary>Alliance-battle choice 0, 1 or 2.</summary>
    public int lm_bat_int;

    /// <summary>Donation slot sent with the donation commands; nothing changes it.</summary>
    public int jianxian_int;

    /// <summary>The last alliance page's contribution field.</summary>
    public int juan_int;

    internal void RegisterAlliance()
    {
        On(AlliancePage.Key, AlliancePage.Parse, OnAlliancePage);
        On(DonateEquipment.Key, OnPiecesDonated);
        On(DonateToAlliance.Key, () => AfterConfirmed("捐赠成功!"));
        On(PaySalaries.Key, () => AfterConfirmed("发工资成功!"));
        On(AllianceBattlePage.Key, AllianceBattlePage.Parse, OnAllianceBattlePage);
    }

    internal void BindAlliance()
    {
        OnConfirm(DonateCode, () => Send(DonateToAlliance.Key, DonateToAlliance.Args()));
        OnConfirm(SalaryCode, () => Send(PaySalaries.Key, PaySalaries.Args()));
        // lm_bat_int is read when the player confirms, not when this is bound, so lm_battle has to
        // store the choice before opening the dialog.
        OnConfirm(AllianceBattleCode, () => Send(JoinAllianceBattle.Key, JoinAllianceBattle.Args(lm_bat_int)));
        OnSystemPage(SystemMenu.Alliance, liameng_get);
        var page = view.Alliance;
        Bind(page.DonatePieces, juanXian_dis);
        Bind(page.Donate, juan_gong_dis);
        Bind(page.Salary, fagongzi);
        Bind(page.Battle, lianmeng_battle_chushi);
        var donation = view.AllianceDonation;
        Bind(donation.Panel, () => donation.Panel.SetShown(false));
        Bind(donation.Button, juanXian_send);
        var battle = view.AllianceBattle;
        Bind(battle.Close, () => battle.Panel.SetShown(false));
        for (int c = 0; c < battle.Choices.Count; c++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, and by the time
            // of a tap it would equal Choices.Count for every button.
            int choice = c;
            Bind(battle.Choices[c], () => lm_battle(choice));
        }
    }

    public void liameng_get() => Send(AllianceRequest.Key, AllianceRequest.Args());

    /// <summary>The donation panel: shown, and the server says what qualifies.</summary>
    public void juanXian_dis()
    {
        view.AllianceDonation.Panel.SetShown(true);
        Send(DonateEquipment.QueryKey, DonateEquipment.Args(jianxian_int));
    }

    /// <summary>
    /// The panel stays open after sending; OnPiecesDonated hides it when the server accepts.
    /// </summary>
    public void juanXian_send() => Send(DonateEquipment.Key, DonateEquipment.Args(jianxian_int));

    // Code 0 has an opener of its own: the dialog would otherwise confirm whatever code the
    // last opener stored.
    public void juan_gong_dis() => xinxi_queren_dis(DonateCode, "捐献贡献", "捐献1000金币,获得10点贡献,联盟资源增加1000.");

    public void fagongzi() => xinxi_queren_dis(SalaryCode, "发工资",
        "每晚9点联盟会给按照贡献比例给大家发工资,每个玩家一次最多可获得联盟资源得10%,多余部分会在联盟留存下来.");

    /// <summary>
    /// The panel opens before the reply, so until OnAllianceBattlePage runs it shows earlier text
    /// and gloab.lmCs keeps its earlier value.
    /// </summary>
    public void lianmeng_battle_chushi()
    {
        view.AllianceBattle.Panel.SetShown(true);
        Send(AllianceBattlePage.Key, AllianceBattlePage.Args());
    }

    public void lm_battle(int choice)
    {
        lm_bat_int = choice;
        // Only the wording depends on the remaining count: at 0 or less it names the 10000 coin
        // cost. The command sent is the same in both cases.
        xinxi_queren_dis(AllianceBattleCode, "联盟之争", gloab.lmCs <= 0
            ? "由于你没有次数,因此会消耗10000金币,胜利获得5积分,失败获得3积分."
            : "此次战斗你会消耗一次战斗次数,胜利获得5积分,失败获得3积分.");
    }

    private void OnAlliancePage(AlliancePage.Message alliance)
    {
        var page = view.Alliance;
        var rows = alliance.RowTexts;
        // The loop bounds come from the page, not the message, so the reply must carry at least as
        // many Info entries as there are labels, and two row texts per row.
        for (int i = 0; i < page.Info.Count; i++) page.Info[i].Content = alliance.Info[i];
        page.Summaries[0].Content = rows[0];
        page.Summaries[1].Content = rows[2];
        for (int k = 0; k < page.Rows.Count; k++)
        {
            // Row texts come in pairs: row 0 takes entries 0 and 1, row 1 takes 2 and 3. The
            // summaries above repeat the first text of those two rows.
            page.Rows[k].NthText(1)!.Content = rows[2 * k];
            page.Rows[k].NthText(3)!.Content = rows[2 * k + 1];
        }
        juan_int = alliance.Contribution;
    }

    // The server gives the same pieces; locked ones stay with both.
    private void OnPiecesDonated()
    {
        // Goes only through list_wuqi_up, and the conditions must match the server's choice or the
        // two would hold different pieces. A piece without a known template is kept. With slot 0,
        // a template of level 10 gives 1 and so stays.
        list_wuqi_up.RemoveAll(p => p.pinzhi == 5 && p.suo == 0 && Catalogs.PieceTemplate(p.wid) is { } t && t.level / 10 == jianxian_int);
        wuqi_chuandai_dis();
        view.AllianceDonation.Panel.SetShown(false);
        text_dis_f("恭喜!捐献成功!");
    }

    /// <summary>
    /// Called only from server replies, so a command that gets no success reply leaves the dialog
    /// open. Requesting the page again brings the new totals without computing them here.
    /// </summary>
    private void AfterConfirmed(string toast)
    {
        text_dis_f(toast);
        view.Confirm.Panel.SetShown(false);
        liameng_get();
    }

    private void OnAllianceBattlePage(AllianceBattlePage.Message standing)
    {
        var panel = view.AllianceBattle;
        panel.GodScore.Content = "  神盟积分:" + standing.GodScore;
        panel.DemonScore.Content = "  魔盟积分:" + standing.DemonScore;
        panel.OwnDetail.Content = "  我的积分:" + standing.OwnScore + " " + standing.Text;
        panel.OwnScore.Content = "我的积分:" + standing.OwnScore;
        panel.Remaining.Content = "剩余次数:" + standing.Remaining;
        // Kept for lm_battle, which picks its dialog text by this count.
        gloab.lmCs = standing.Remaining;
    }
}
