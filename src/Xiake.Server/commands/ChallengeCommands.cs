using System.Globalization;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The challenge overview and the battle mode of the idle battles.</summary>
internal sealed class ChallengeCommands
{
    private readonly ServerContext _server;
    private readonly CommandRouter _router;

    public ChallengeCommands(ServerContext server, CommandRouter router)
    {
        _server = server;
        _router = router;
        router.Add("zhandou_get", 0, OverviewAsync);
        router.Add("battle_style", 1, BattleModeAsync);
    }

    /// <summary>zhandou_get||tail, answered with zhandou_get|floor|team runs left</summary>
    private Task OverviewAsync(Session session, string[] args)
    {
        Player player = session.Player!;
        session.Reply($"zhandou_get|{Challenge.Floor(player)}|{Challenge.TeamRunsLeft(player)}");
        return Task.CompletedTask;
    }

    /// <summary>battle_style|n||tail; the client handles no reply, so none is sent.</summary>
    private async Task BattleModeAsync(Session session, string[] args)
    {
        Player player = session.Player!;
        if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int mode) || !Challenge.SetMode(player, mode))
        {
            _router.Refuse(session, "battle_style|" + args[0], "no such battle mode");
            return;
        }
        await _server.Store.CommitAsync(new Change(player));
    }
}
