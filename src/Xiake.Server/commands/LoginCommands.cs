using System.Globalization;
using System.Security.Cryptography;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>"login"/"login2", the offline summary, the initial data and the logout.</summary>
internal sealed class LoginCommands
{
    private const int MaxDeviceLength = 64;
    private readonly ServerContext _server;
    private readonly CommandRouter _router;

    public LoginCommands(ServerContext server, CommandRouter router)
    {
        _server = server;
        _router = router;
        router.Add("lixian", 0, OfflineSummaryAsync);
        router.Add("login_get", 0, InitialDataAsync);
    }

    /// <summary>login|identifier|version (and login2 alike).</summary>
    public async Task LoginAsync(Session session, string[] fields)
    {
        if (fields.Length != 3)
        {
            _router.Refuse(session, string.Join('|', fields), "a login needs three fields");
            return;
        }
        if (fields[2] != Wire.ClientVersion)
        {
            session.Reply("banben");
            return;
        }
        string device = fields[1];
        if (!DeviceIsValid(device))
        {
            _router.Refuse(session, string.Join('|', fields), "malformed identifier");
            return;
        }
        var sessions = _server.Sessions;
        Player player;
        await sessions.LoginLock.WaitAsync(session.Closing);
        try
        {
            if (session.Player is not null) sessions.Remove(session);
            sessions.Add(session);
            player = await LoadOrCreateAsync(session, device);
        }
        finally
        {
            sessions.LoginLock.Release();
        }
        // The player is this session's now (a later login of it waits for this one to finish), so
        // the offline battles, which can take a while after a long absence, run outside the lock.
        var offline = Offline.Credit(player, _server.NowMs, _server.Random);
        player.LastActiveMs = _server.NowMs;
        await _server.Store.CommitAsync(new Change(player));
        session.Player = player;
        session.LoginKey = NewLoginKey();
        session.Play.Reset(offline, reconnected: fields[0] == Login.ReloginKey);
        session.Reply(LoginReply(player, session.LoginKey));
        _server.Log($"session {session.Number}: player {player.Id} logged in ({fields[0]})");
    }

    private async Task<Player> LoadOrCreateAsync(Session session, string device)
    {
        var store = _server.Store;
        Player? found = await store.LoadByDeviceAsync(device, session.Closing);
        if (found is null)
        {
            // Written before the lock is released, so that a second login of the device finds it.
            var created = Starting.NewPlayer(store.NextPlayerId(), device, _server.NowMs);
            await store.CommitAsync(new Change(created));
            await _server.Sessions.TakeOverAsync(created.Id, session);
            return created;
        }
        // An older session of this player may still write; it is closed and awaited, then the
        // player is read again so that its last effects are not overwritten.
        await _server.Sessions.TakeOverAsync(found.Id, session);
        return await store.LoadByDeviceAsync(device, session.Closing)
            ?? throw new InvalidOperationException("a player vanished during login");
    }

    /// <summary>lixian||tail: the summary of the time away, once.</summary>
    private Task OfflineSummaryAsync(Session session, string[] args)
    {
        session.Reply(session.Play.PendingOffline.Message());
        session.Play.PendingOffline = OfflineTally.None;
        return Task.CompletedTask;
    }

    /// <summary>
    /// login_get||tail: quest, currencies, attributes and the item list (the client then asks for
    /// equipment); after a reconnect the lists are left out, the client still holds them.
    /// </summary>
    private Task InitialDataAsync(Session session, string[] args)
    {
        Player player = session.Player!;
        session.Reply(Quests.Message(player));
        session.Reply(Replies.Gold(player));
        session.Reply(Replies.RageCoins(player));
        session.Reply(Replies.Attributes(player));
        if (!session.Play.Reconnected) session.Reply(InventoryCommands.ItemList(player));
        return Task.CompletedTask;
    }

    /// <summary>Records the time of leaving, from which the next offline summary counts.</summary>
    public async Task LogoutAsync(Session session)
    {
        _server.Sessions.Remove(session);
        if (session.Player is not { } player || session.PlayerStateDiverged) return;
        player.LastActiveMs = _server.NowMs;
        try
        {
            await _server.Store.CommitAsync(new Change(player));
        }
        catch (Exception e)
        {
            _server.Log($"session {session.Number}: logout of player {player.Id} not saved: {e.Message}");
        }
    }

    /// <summary>login|key|name|level|id|enhancements|attributes|gold|rage|style|recycle|arena</summary>
    private static string LoginReply(Player p, string key) => string.Join('|',
        "login", key, p.Name, p.Level.ToString(CultureInfo.InvariantCulture), p.Id.ToString(CultureInfo.InvariantCulture),
        string.Join('[', p.Enhance), Attributes.Of(p).WireForm(), p.Gold, p.Rage, p.Difficulty,
        string.Join('[', p.Recycle.Select(on => on ? "1" : "0")), p.Arena);

    private static string NewLoginKey() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    private static bool DeviceIsValid(string device) =>
        device.Length is > 0 and <= MaxDeviceLength && device.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
