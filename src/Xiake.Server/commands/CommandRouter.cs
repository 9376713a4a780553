using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;
using Xiake.Server.Net;

namespace Xiake.Server.Commands;

/// <summary>Handles one command: the arguments between the key and the tail.</summary>
internal delegate Task CommandHandler(Session session, string[] args);

/// <summary>
/// Sends each command to its handler once its tail matches the session's login key and player id.
/// Anything else is logged (masked) and changes nothing.
/// </summary>
internal sealed class CommandRouter
{
    private const int LoggedCommandLength = 160;

    private readonly ServerContext _server;
    private readonly Dictionary<string, (int Arguments, CommandHandler Handler)> _handlers = new(StringComparer.Ordinal);
    private readonly LoginCommands _login;

    public CommandRouter(ServerContext server)
    {
        _server = server;
        _login = new LoginCommands(server, this);
        new BattleCommands(server, this);
        new AccountCommands(server, this);
        new QuestCommands(server, this);
        new InventoryCommands(this);
        new ChallengeCommands(server, this);
        new ProgressionCommands(server, this);
    }

    /// <summary>Registers the handler of a tailed command that needs at least <paramref name="arguments"/> arguments.</summary>
    public void Add(string key, int arguments, CommandHandler handler) => _handlers.Add(key, (arguments, handler));

    public async Task HandleAsync(Session session, string command)
    {
        string[] fields = command.Split(Wire.FieldSeparator);
        try
        {
            if (Login.IsLogin(fields[0]))
            {
                await _login.LoginAsync(session, fields);
                return;
            }
            if (!_handlers.TryGetValue(fields[0], out var entry))
            {
                Refuse(session, command, "unknown command");
                return;
            }
            if (session.Player is not { } player || session.LoginKey is not { } key)
            {
                Refuse(session, command, "command before login");
                return;
            }
            if (fields.Length < 3 + entry.Arguments)
            {
                Refuse(session, command, "too few fields");
                return;
            }
            if (!KeyMatches(fields[^2], key) || fields[^1] != player.Id.ToString(CultureInfo.InvariantCulture))
            {
                Refuse(session, command, "login key or player id does not match the session");
                return;
            }
            await entry.Handler(session, fields[1..^2]);
        }
        catch (OperationCanceledException) when (session.Closing.IsCancellationRequested)
        {
            session.DiscardReplies();
            session.PlayerStateDiverged = true;
        }
        catch (Exception e)
        {
            session.DiscardReplies();
            session.PlayerStateDiverged = true;
            _server.Log($"session {session.Number}: {Shown(command)} failed: {e.GetType().Name}: {e.Message}");
            session.Close("a command failed");
        }
    }

    /// <summary>Runs when a session ends, after its last command.</summary>
    public Task EndAsync(Session session) => _login.LogoutAsync(session);

    public void Refuse(Session session, string command, string why) =>
        _server.Log($"session {session.Number}: ignored {Shown(command)}: {why}");

    private static bool KeyMatches(string given, string key) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(key));

    private static string Shown(string command)
    {
        // Too short for a tail: any field could be a key, so only the key word is shown.
        string[] fields = command.Split(Wire.FieldSeparator, 3);
        if (fields.Length < 3 && !Login.IsLogin(fields[0]))
            command = fields.Length == 1 ? fields[0] : fields[0] + "|***";
        string masked = Command.Mask(command);
        return masked.Length <= LoggedCommandLength ? masked : masked[..LoggedCommandLength] + "...";
    }
}
