/*
 * Maps each mail to a row and back, in the order of the player's Mail list when writing. Mail is
 * changed through copies, so reading starts from a blank one and each column returns a new value.
 */
using Xiake.Server.State;
using static Xiake.Server.Storage.Column<Xiake.Server.State.Mail>;

namespace Xiake.Server.Storage;

/// <summary>The mailbox, rewritten whole when it changes.</summary>
internal sealed class MailStore() : PlayerTableStore(Rows)
{
    /// <summary>
    /// Mail ids need to differ only within one mailbox.
    /// </summary>
    private static readonly PlayerRows<Mail> Rows = new(new("mail",
        [
            Owner(),
            Int("id", m => m.Id, (m, v) => m with { Id = v }, defaultValue: null),
            Text("text", m => m.Text, (m, v) => m with { Text = v }, defaultValue: null),
            Int("gold", m => m.Gold, (m, v) => m with { Gold = v }, defaultValue: null),
            Int("rage", m => m.Rage, (m, v) => m with { Rage = v }, defaultValue: null),
        ],
        constraints: ["PRIMARY KEY (player_id, id)"]),
        Features.Mail, blank: () => new Mail(0, "", 0, 0), rows: p => p.Mail, add: (p, m) => p.Mail.Add(m));

    public override string Feature => "mail";
}
