/*
 * Maps each entry of a player's Mail to its own row in the mail table, through a PlayerRows
 * mapping passed to the base class.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The mailbox, rewritten whole when it changes.</summary>
internal sealed class MailStore() : PlayerTableStore(Rows)
{
    private static readonly PlayerRows Rows = new("mail", Features.Mail, ["id", "text", "gold", "rage"],
        (p, r) => p.Mail.Add(new Mail(r.GetCapped(0), r.GetString(1), r.GetCapped(2), r.GetCapped(3))),
        p => p.Mail.Select(m => new object[] { m.Id, m.Text, m.Gold, m.Rage }));

    public override string Feature => "mail";

    /// <summary>
    /// The key is (player_id, id), so mail ids need to be unique only within one mailbox; two
    /// players may both have a mail 1.
    /// </summary>
    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE mail (
            player_id INTEGER NOT NULL REFERENCES players(id),
            id INTEGER NOT NULL,
            text TEXT NOT NULL,
            gold INTEGER NOT NULL,
            rage INTEGER NOT NULL,
            PRIMARY KEY (player_id, id)
        );
        """,
    ];
}
