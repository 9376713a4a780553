using System.Security.Cryptography;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>"login"/"login2", the offline summary, the initial data and the logout.</summary>
internal sealed class LoginCommands(ServerContext server) : ICommandModule
{
    public const string TooManyLogins = "登录太频繁,请稍后再试";
    public const string TooManyNewPlayers = "创建角色太频繁,请稍后再试";

    private readonly AddressThrottle _logins = new(server.Options.LoginsPerMinute, 2 * server.Options.LoginsPerMinute, TimeSpan.FromMinutes(1), server.Time);
    private readonly AddressThrottle _newPlayers = new(server.Options.NewPlayersPerHour, server.Options.NewPlayersPerHour, TimeSpan.FromHours(1), server.Time);

    public void Register(CommandTable commands)
    {
        commands.SetLogin(LoginAsync);
        commands.OnEnd(LogoutAsync);
        commands.Add(OfflineSummaryRequest.Key, ShowOfflineSummary);
        commands.Add(InitialDataRequest.Key, SendInitialData);
    }

    private async Task LoginAsync(Session session, string[] fields)
    {
        if (fields.Length != Login.FieldCount)
        {
            server.Ignore(session, string.Join('|', fields), "a login needs three fields");
            return;
        }
        if (fields[Login.Version] != Wire.ClientVersion)
        {
            session.Reply(VersionRefused.Format());
            return;
        }
        // Every attempt counts, found or new: the identifier is the only credential.
        if (!_logins.TryTake(session.Address))
        {
            server.Log(session, "login refused: too many attempts from " + session.Address);
            session.Reply(Toast.Format(TooManyLogins));
            return;
        }
        string device = fields[Login.Identifier];
        if (!Login.IsValidIdentifier(device))
        {
            server.Ignore(session, string.Join('|', fields), "malformed identifier");
            return;
        }
        var sessions = server.Sessions;
        long? playerId;
        bool created;
        await sessions.LoginLock.WaitAsync(session.Closing);
        try
        {
            if (session.Player is not null) await EndLoginAsync(session);
            sessions.Add(session);
            (playerId, created) = await FindOrCreateAsync(session, device);
        }
        finally
        {
            sessions.LoginLock.Release();
        }
        if (playerId is null)
        {
            server.Log(session, "login refused: too many new players from " + session.Address);
            session.Reply(Toast.Format(TooManyNewPlayers));
            return;
        }
        // The player is this session's now (a later login of it waits for this one to finish), so
        // the offline battles, which can take a while after a long absence, run outside the login
        // lock; they hold the player, whose state another player's command may be changing.
        using (await server.Locks.HoldAsync(playerId.Value, session.Closing))
        {
            // An older session of this player is closed and its last effects are written, so the
            // player is read from the database now.
            var player = await server.Store.LoadByIdAsync(playerId.Value, session.Closing)
                ?? throw new InvalidOperationException("a player vanished during login");
            var offline = Offline.Credit(player, server.NowMs, server.Random);
            player.LastActiveMs = server.NowMs;
            await server.Store.CommitAsync([new Change(player, Features.Account | Features.Combat | Pets.Part(player))]);
            session.Player = player;
            session.LoginKey = NewLoginKey();
            session.Play.Reset(offline, reconnected: fields[0] == Login.ReloginKey, newPlayer: created);
            // The class goes first: the client's replays need it from the first battle on, and
            // before the login reply it reads as the start of play, not as a change.
            session.Reply(Replies.Class(player));
            session.Reply(LoginReply(player, session.LoginKey));
        }
        server.Log(session, $"player {playerId} logged in ({fields[0]})");
    }

    /// <summary>
    /// A login on a session already logged in ends the first as a disconnect would: the team and
    /// the room are left, the logout written; the session plays nobody until the new login is done.
    /// </summary>
    private async Task EndLoginAsync(Session session)
    {
        await server.Commands.EndAsync(session);
        session.Player = null;
        session.LoginKey = null;
    }

    /// <summary>
    /// The device's player and whether it was created now (null when the address made too many
    /// new players); an older session of it is closed and awaited.
    /// </summary>
    private async Task<(long? Id, bool Created)> FindOrCreateAsync(Session session, string device)
    {
        var store = server.Store;
        long? id = await store.FindIdAsync(device, session.Closing);
        bool created = id is null;
        if (id is null)
        {
            if (!_newPlayers.TryTake(session.Address)) return (null, false);
            // Written before the login lock is released, so that a second login of the device finds it.
            var player = Starting.NewPlayer(store.NextPlayerId(), device, server.NowMs);
            await store.CommitAsync([Change.Create(player)]);
            id = player.Id;
        }
        await server.Sessions.TakeOverAsync(id.Value, session);
        return (id, created);
    }

    /// <summary>The summary of the time away, once.</summary>
    private static void ShowOfflineSummary(UnitOfWork work)
    {
        var play = work.Session.Play;
        work.Reply(play.PendingOffline.Message());
        play.PendingOffline = OfflineTally.None;
    }

    /// <summary>
    /// Quest, currencies, attributes, class and the item list (the client then asks for
    /// equipment); after a reconnect the lists are left out, the client still holds them. A new
    /// player's first start of play ends with the tutorial.
    /// </summary>
    private void SendInitialData(UnitOfWork work)
    {
        Player player = work.Player;
        work.Reply(Quests.Message(player));
        work.Reply(Replies.Gold(player));
        work.Reply(Replies.RageCoins(player));
        work.Reply(Replies.Attributes(player));
        work.Reply(StaminaUpdate.Format(ArenaRules.StaminaToday(player, server.Today)));
        work.Reply(DemonRealmCommands.Progress(player));
        work.Reply(GemValues.Format(player.Specials));
        var play = work.Session.Play;
        if (!play.Reconnected) work.Reply(InventoryCommands.Items(player));
        if (play.TutorialDue && server.Options.Tutorial) work.Reply(TutorialStart.Format());
        play.TutorialDue = false;
    }

    /// <summary>Records the time of leaving, from which the next offline summary counts.</summary>
    private async Task LogoutAsync(Session session)
    {
        if (session.Player is not { } player || session.PlayerStateDiverged)
        {
            server.Sessions.Remove(session);
            return;
        }
        try
        {
            // The lock is taken before the session leaves the registry: a command of another
            // player either joins this online copy first, or loads what this write stored.
            using (await server.Locks.HoldAsync(player.Id, CancellationToken.None))
            {
                server.Sessions.Remove(session);
                player.LastActiveMs = server.NowMs;
                await server.Store.CommitAsync([new Change(player, Features.Account)]);
            }
        }
        catch (Exception e)
        {
            server.Sessions.Remove(session);
            server.Log(session, $"logout of player {player.Id} not saved: {e.Message}");
        }
    }

    private static string LoginReply(Player p, string key) => Protocol.Shapes.LoginReply.Format(
        key, p.Name, p.Level, p.Id, p.Enhance, Attributes.Of(p).InWireOrder(), p.Gold, p.Rage, p.Difficulty, p.Recycle, p.Arena);

    private static string NewLoginKey() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
}
