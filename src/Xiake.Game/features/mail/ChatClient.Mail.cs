/*
 * Keeps list_youjian in step with the server and draws it into the mail rows. Opening the mail
 * page sends a request, and the reply replaces the whole list. A claim sends the id at index 0;
 * its reply updates the balances, drops that first entry and redraws. The list must therefore keep
 * the order in which the server sent the mails.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.State;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The mailbox: the first mail is always the one claimed.
public sealed partial class ChatClient
{
    internal void RegisterMail()
    {
        On(Mailbox.Key, OnMailbox);
        On(MailClaimed.Key, OnMailClaimed);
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

    private void OnMailbox(string[] f)
    {
        list_youjian.Clear();
        foreach (string field in f.Skip(Mailbox.FirstMail))
        {
            // A field without the separator, such as an empty one, splits into a single part and
            // is skipped, so it never becomes a mail.
            var parts = field.Split(Mailbox.Separator);
            if (parts.Length >= 2) list_youjian.Add(new youjian { id = Wire.ParseInt(parts[Mailbox.Id]), shuoming = parts[Mailbox.Text] });
        }
        RedrawMail();
    }

    // The server follows every claim with a fresh list; a reply that finds the list empty
    // (a second claim in flight) only updates the balances.
    private void OnMailClaimed(string[] f)
    {
        foreach (string entry in f[MailClaimed.Rewards].Split(MailClaimed.EntrySeparator))
        {
            var pair = entry.Split(MailClaimed.ValueSeparator);
            if (pair.Length < 2) continue;
            if (pair[0] == MailClaimed.Gold) ShowGold(pair[1]);
            else if (pair[0] == MailClaimed.RageCoins)
            {
                gloab.vevivibi = Wire.ParseInt(pair[1]);
                view.Character.Rage.Content = pair[1];
            }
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
