using System.Globalization;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Class change, the free switch back, and rebirth.</summary>
internal sealed class ProgressionCommands
{
    private readonly ServerContext _server;
    private readonly CommandRouter _router;

    public ProgressionCommands(ServerContext server, CommandRouter router)
    {
        _server = server;
        _router = router;
        router.Add("chang_zhiye", 1, ChangeClassAsync);
        router.Add("zhiye_change", 0, SwitchBackAsync);
        router.Add("zhuansheng", 0, RebirthAsync);
    }

    /// <summary>chang_zhiye|class||tail</summary>
    private async Task ChangeClassAsync(Session session, string[] args)
    {
        if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int target) || target >= ClassChange.ClassCount)
        {
            _router.Refuse(session, "chang_zhiye|" + args[0], "no such class");
            return;
        }
        Player player = session.Player!;
        if (ClassChange.Refusal(player, target) is { } refusal)
        {
            session.Reply(Replies.Toast(refusal));
            return;
        }
        ClassChange.Change(player, target);
        await _server.Store.CommitAsync(new Change(player));
        session.Reply(ClassMessage(player));
        session.Reply(Replies.Gold(player));
    }

    /// <summary>zhiye_change||tail</summary>
    private async Task SwitchBackAsync(Session session, string[] args)
    {
        Player player = session.Player!;
        if (!ClassChange.CanSwitchBack(player))
        {
            session.Reply(Replies.Toast("还没有转换过职业"));
            return;
        }
        ClassChange.SwitchBack(player);
        await _server.Store.CommitAsync(new Change(player));
        session.Reply(ClassMessage(player));
    }

    /// <summary>zhuansheng|||tail</summary>
    private async Task RebirthAsync(Session session, string[] args)
    {
        Player player = session.Player!;
        if (!Rebirth.CanRebirth(player))
        {
            session.Reply(Replies.Toast($"等级达到{Rebirth.NeededLevel(player)}级才能转生"));
            return;
        }
        Rebirth.Apply(player);
        await _server.Store.CommitAsync(new Change(player));
        session.Reply("zhuansheng");
        Replies.LevelChanged(session, player);
        session.Reply(Quests.Message(player));
    }

    private static string ClassMessage(Player player) => $"chang_zhiye|{player.Class}";
}
