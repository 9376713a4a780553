/*
 * Shows the player's mailbox and pays out mails. Both handlers change the player in memory, mark
 * the changed parts on the unit of work, and queue replies built from the new state. The list is
 * sent after a claim whether it succeeded or not, so the client's view is replaced either way.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The mailbox and claiming a mail.</summary>
internal sealed class MailCommands : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(MailRequest.Key, List);
        commands.Add<ClaimMail.Command>(ClaimMail.Key, ClaimMail.MailId, ClaimMail.TryParse, Claim);
    }

    private static void List(UnitOfWork work)
    {
        // Welcome runs before the list is built, so the reply shows what it changed.
        if (Mailboxes.Welcome(work.Player)) work.Changed(work.Player, Features.Social | Features.Mail);
        work.Reply(Mailboxes.List(work.Player));
    }

    // The id is looked up in the sender's own mailbox only: another player's mail is never found.
    private static void Claim(UnitOfWork work, ClaimMail.Command command)
    {
        var player = work.Player;
        // A missing id and a failed claim share one refusal, which marks nothing as changed.
        if (command.MailId is not { } id || !Mailboxes.Claim(player, id))
        {
            work.Reply(Replies.Toast("邮件不存在或已领取"));
            work.Reply(Mailboxes.List(player));
            return;
        }
        work.Changed(player, Features.Account | Features.Mail);
        work.Reply(MailClaimed.Format(player.Gold, player.Rage));
        work.Reply(Replies.Gold(player));
        work.Reply(Replies.RageCoins(player));
        work.Reply(Mailboxes.List(player));
    }
}
