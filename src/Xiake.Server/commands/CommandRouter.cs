using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;
using Xiake.Server.Net;

namespace Xiake.Server.Commands;

/// <summary>
/// Sends each command to its handler once its tail matches the session's login key and player id.
/// Anything else cannot be read as a command: it is logged (masked), changes nothing and is not
/// answered. A handler answers every refusal of its own.
/// </summary>
internal sealed class CommandRouter
{
    private readonly ServerContext _server;
    private readonly CommandTable _table = new();

    public CommandRouter(ServerContext server)
    {
        _server = server;
        foreach (var module in CommandModules.All(server).Concat(server.Options.ExtraModules?.Invoke(server) ?? []))
            module.Register(_table);
    }

    /// <summary>Every module's background work; ends when <paramref name="stopping"/> is cancelled.</summary>
    public Task RunBackgroundAsync(CancellationToken stopping) => _table.RunBackground(stopping);

    public async Task HandleAsync(Session session, string command)
    {
        string[] fields = command.Split(Wire.FieldSeparator);
        UnitOfWork? work = null;
        try
        {
            if (Login.IsLogin(fields[0]) && _table.Login is { } login)
            {
                await login(session, fields);
                return;
            }
            if (!_table.TryGet(fields[0], out var entry))
            {
                Ignore(session, command, "unknown command");
                return;
            }
            if (session.Player is not { } player || session.LoginKey is not { } key)
            {
                Ignore(session, command, "command before login");
                return;
            }
            if (fields.Length < 3 + entry.LastField)
            {
                Ignore(session, command, "too few fields");
                return;
            }
            if (!KeyMatches(fields[^2], key) || !IsId(fields[^1], player.Id))
            {
                Ignore(session, command, "login key or player id does not match the session");
                return;
            }
            await using (work = await UnitOfWork.BeginAsync(_server, session))
            {
                HeldResult.Release(work, onlyWhenPlayed: true);
                string[] arguments = fields[..^2];
                await work.RunAsync(() => entry.Handler(work, arguments));
                await work.CommitAsync();
            }
        }
        catch (OperationCanceledException) when (session.Closing.IsCancellationRequested)
        {
            Abandon(session, work);
        }
        catch (Exception e)
        {
            Abandon(session, work);
            _server.Log(session, $"{CommandLog.Shown(command)} failed: {e.GetType().Name}: {e.Message}");
            session.Close("a command failed");
        }
    }

    /// <summary>Runs when a session ends, after its last command.</summary>
    public Task EndAsync(Session session) => _table.End(session);

    // What the database holds is the truth now: no replies, and no logout that writes over it.
    private static void Abandon(Session session, UnitOfWork? work)
    {
        session.DiscardReplies();
        session.PlayerStateDiverged = true;
        work?.AbandonOthers();
    }

    // Compared as UTF-16 in place: no byte arrays per command, and no two texts compare equal.
    private static bool KeyMatches(string given, string key) =>
        CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(given.AsSpan()), MemoryMarshal.AsBytes(key.AsSpan()));

    // The id exactly as the server writes it (no sign, no leading zeros), without a string per command.
    private static bool IsId(string given, long id)
    {
        Span<char> text = stackalloc char[20];
        return id.TryFormat(text, out int length, provider: CultureInfo.InvariantCulture) && given.AsSpan().SequenceEqual(text[..length]);
    }

    private void Ignore(Session session, string command, string why) => _server.Ignore(session, command, why);
}
