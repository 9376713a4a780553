using Microsoft.Data.Sqlite;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The character panel, the settings page and the name change.</summary>
internal sealed class AccountCommands
{
    private const int SqliteConstraint = 19;
    private readonly ServerContext _server;
    private readonly CommandRouter _router;

    public AccountCommands(ServerContext server, CommandRouter router)
    {
        _server = server;
        _router = router;
        router.Add("shuxing", 1, AttributesAsync);
        router.Add("shezhi_get", 0, SettingsAsync);
        router.Add("chang_name", 1, RenameAsync);
    }

    /// <summary>shuxing|0 or 1||tail: the character's attributes; the clone is not open yet.</summary>
    private Task AttributesAsync(Session session, string[] args)
    {
        switch (args[0])
        {
            case "0": session.Reply($"shuxing|{Attributes.Of(session.Player!).WireForm()}"); break;
            case "1": session.Reply(Replies.Toast("分身尚未开启")); break;
            default: _router.Refuse(session, "shuxing|" + args[0], "no such view"); break;
        }
        return Task.CompletedTask;
    }

    /// <summary>shezhi_get||tail</summary>
    private Task SettingsAsync(Session session, string[] args)
    {
        session.Reply($"shezhi_get|{session.Player!.ClassState}");
        return Task.CompletedTask;
    }

    /// <summary>chang_name|name|tail; a name with "|" arrives as several arguments.</summary>
    private async Task RenameAsync(Session session, string[] args)
    {
        Player player = session.Player!;
        string name = string.Join('|', args);
        string? refusal = Names.Refusal(name);
        if (refusal is null && name != player.Name && await _server.Store.NameTakenAsync(name, player.Id, session.Closing))
            refusal = "该名字已被使用";
        if (refusal is not null)
        {
            session.Reply(Replies.Toast(refusal));
            return;
        }
        string previous = player.Name;
        player.Name = name;
        try
        {
            await _server.Store.CommitAsync(new Change(player));
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteConstraint)
        {
            // Taken by another player between the check and the write.
            player.Name = previous;
            session.Reply(Replies.Toast("该名字已被使用"));
            return;
        }
        session.Reply($"chang_name|{name}");
        session.Reply(Replies.Toast("改名成功"));
    }
}
