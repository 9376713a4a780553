/*
 * Handles class change, the switch back and rebirth, which share one order: check, apply the rule
 * to the player, mark the changed features, commit, then reply. The replies are built after the
 * awaited commit, so a commit that throws leaves no success reply queued. Refusals return before
 * anything on the player is altered.
 */
using System.Globalization;
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Class change, the free switch back, and rebirth.</summary>
internal sealed class ProgressionCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(ChangeClass.Key, ChangeClass.Class, ChangeClassAsync);
        commands.Add(SwitchClassBack.Key, 0, SwitchBackAsync);
        commands.Add(RebirthRequest.Key, 0, RebirthAsync);
    }

    private async Task ChangeClassAsync(UnitOfWork work, string[] fields)
    {
        string given = fields[ChangeClass.Class];
        // NumberStyles.None takes digits only, so "-1" and " 2" do not parse and the target cannot
        // be negative; only the upper bound is left to test. ClassCount itself is already too
        // high.
        if (!int.TryParse(given, NumberStyles.None, CultureInfo.InvariantCulture, out int target) || target >= ClassChange.ClassCount)
        {
            server.Refuse(work, Refusals.OutOfRange, ChangeClass.Key + "|" + given, "no such class");
            return;
        }
        Player player = work.Player;
        if (ClassChange.Refusal(player, target) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        ClassChange.Change(player, target);
        work.Changed(player, Features.Progression | Features.Account | Features.Social | Features.City);
        await work.CommitAsync();
        work.Reply(Replies.Class(player));
        work.Reply(Replies.Gold(player));
        work.Reply(HeldCity(player));
    }

    /// <summary>
    /// Sends level 0 for a player who holds no city, whatever level the city state carries.
    /// </summary>
    private static string HeldCity(Player player) => OwnCity.Format(World.HoldsCity(player) ? player.City.Level : 0);

    private async Task SwitchBackAsync(UnitOfWork work, string[] fields)
    {
        Player player = work.Player;
        if (!ClassChange.CanSwitchBack(player))
        {
            work.Reply(Replies.Toast("还没有转换过职业"));
            return;
        }
        ClassChange.SwitchBack(player);
        // Unlike a class change, this marks no Account change and sends no gold reply.
        work.Changed(player, Features.Progression | Features.City);
        await work.CommitAsync();
        work.Reply(Replies.Class(player));
        work.Reply(HeldCity(player));
    }

    private async Task RebirthAsync(UnitOfWork work, string[] fields)
    {
        Player player = work.Player;
        if (!Rebirth.CanRebirth(player))
        {
            work.Reply(Replies.Toast($"等级达到{Rebirth.NeededLevel(player)}级才能转生"));
            return;
        }
        Rebirth.Apply(player);
        work.Changed(player, Features.Account | Features.Progression);
        await work.CommitAsync();
        work.Reply(Reborn.Format());
        // Sent after the commit, so the attributes are worked out from the reborn character, as is
        // the quest message that follows.
        Replies.LevelChanged(work, player);
        work.Reply(Quests.Message(player));
    }
}
