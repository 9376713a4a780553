using Xiake.Game.Features.Menu;
using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The mailbox: the first mail is always the one claimed.
public sealed partial class ChatClient
{
    internal void RegisterMail()
    {
        On(Mailbox.Key, Mailbox.Parse, OnMailbox);
        On(MailClaimed.Key, MailClaimed.Parse, OnMailClaimed);
    }

    internal void BindMail()
    {
        Bind(view.Mail.Claim, lingqu_youjian);
        OnSystemPage(SystemMenu.Mail, youjian_get);
    }

    public void youjian_get() => Send(MailRequest.Key, MailRequest.Args());

    public void lingqu_youjian()
    {
        if (list_youjian.Count == 0)
        {
            text_dis_f("没有邮件了！");
            return;
        }
        Send(ClaimMail.Key, ClaimMail.Args(list_youjian[0].id));
    }

    private void OnMailbox(Mailbox.Message mailbox)
    {
        list_youjian.Clear();
        foreach (var mail in mailbox.Mails) list_youjian.Add(new youjian { id = mail.Id, shuoming = mail.Text });
        RedrawMail();
    }

    // The server follows every claim with a fresh list; a reply that finds the list empty
    // (a second claim in flight) only updates the balances.
    private void OnMailClaimed(MailClaimed.Message claimed)
    {
        foreach (var balance in claimed.Balances)
        {
            if (balance.Currency == MailClaimed.Gold) ShowGold(balance.Amount);
            else ShowRageCoins(balance.Amount);
        }
        if (list_youjian.Count > 0) list_youjian.RemoveAt(0);
        RedrawMail();
        text_dis_f("领取成功！");
    }

    private void RedrawMail()
    {
        var rows = view.Mail.Rows;
        // Rows past the list are blanked: with 2 mails and 6 rows, rows 2 to 5 are cleared. Mails
        // past the last row stay in the list undrawn.
        for (int i = 0; i < rows.Count; i++) rows[i].Content = i < list_youjian.Count ? list_youjian[i].shuoming : "";
    }
}
