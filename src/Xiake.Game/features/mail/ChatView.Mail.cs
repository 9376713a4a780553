/*
 * Builds the mail page inside the system menu's mail page and keeps it for the client's handlers.
 */
using Xiake.Game.Features.Mail;
using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public MailPage Mail { get; private set; } = null!;

    internal void BuildMail() => Mail = new MailPage(System.Page(SystemMenu.Mail));
}
