using Microsoft.Data.Sqlite;
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>
/// The mailbox. A change of it rewrites the player's few rows whole, so a retried transaction
/// writes the same rows again.
/// </summary>
internal sealed class MailStore : IFeatureStore
{
    public string Feature => "mail";

    public IReadOnlyList<string> Migrations { get; } =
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

    public async Task LoadAsync(SqliteConnection connection, Player player, CancellationToken ct)
    {
        await using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT id, text, gold, rage FROM mail WHERE player_id = $id ORDER BY id";
        cmd.Parameters.AddWithValue("$id", player.Id);
        await using var r = await cmd.ExecuteReaderAsync(ct);
        while (await r.ReadAsync(ct)) player.Mail.Add(new Mail(r.GetCapped(0), r.GetString(1), r.GetCapped(2), r.GetCapped(3)));
    }

    public FeatureWriter CreateWriter(SqliteConnection connection) => new Writer(connection);

    private sealed class Writer : FeatureWriter
    {
        private readonly WriteStatement _clear, _insert;

        public Writer(SqliteConnection connection) : base(connection)
        {
            _clear = Prepare("DELETE FROM mail WHERE player_id = $player_id", "$player_id");
            _insert = Prepare("INSERT INTO mail (player_id, id, text, gold, rage) VALUES ($player_id, $id, $text, $gold, $rage)",
                "$player_id", "$id", "$text", "$gold", "$rage");
        }

        public override void Write(Change change)
        {
            if (!change.Has(Features.Mail)) return;
            long playerId = change.Player.Id;
            Run(_clear, playerId);
            foreach (var mail in change.Player.Mail) Run(_insert, playerId, mail.Id, mail.Text, mail.Gold, mail.Rage);
        }
    }
}
