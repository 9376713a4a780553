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
        commands.Add<ChangeClass.Command>(ChangeClass.Key, ChangeClass.Class, ChangeClass.TryParse, ChangeToClass);
        commands.Add(SwitchClassBack.Key, SwitchBack);
        commands.Add(RebirthRequest.Key, BeReborn);
    }

    private void ChangeToClass(UnitOfWork work, ChangeClass.Command command)
    {
        int target = command.Class;
        if (!Ranges.Allow(server, work, ChangeClass.Key, target, 0, ClassChange.ClassCount - 1, "no such class")) return;
        Player player = work.Player;
        if (target == player.Class)
        {
            work.Reply(Replies.Toast("已经是该职业"));
            return;
        }
        if (!work.TryCharge(Price.Gold(ClassChange.Cost(player)))) return;
        ClassChange.Change(player, target);
        work.Changed(player, Features.Progression | Features.Social | Features.City);
        work.Reply(Replies.Class(player));
        work.Reply(Replies.Gold(player));
        work.Reply(HeldCity(player));
    }

    private static string HeldCity(Player player) => OwnCity.Format(World.HoldsCity(player) ? player.City.Level : 0);

    private void SwitchBack(UnitOfWork work)
    {
        Player player = work.Player;
        if (!ClassChange.CanSwitchBack(player))
        {
            work.Reply(Replies.Toast("还没有转换过职业"));
            return;
        }
        ClassChange.SwitchBack(player);
        work.Changed(player, Features.Progression | Features.City);
        work.Reply(Replies.Class(player));
        work.Reply(HeldCity(player));
    }

    private void BeReborn(UnitOfWork work)
    {
        Player player = work.Player;
        if (!Rebirth.CanRebirth(player))
        {
            work.Reply(Replies.Toast($"等级达到{Rebirth.NeededLevel(player)}级才能转生"));
            return;
        }
        Rebirth.Apply(player);
        work.Changed(player, Features.Account | Features.Progression);
        work.Reply(Reborn.Format());
        Replies.LevelChanged(work, player);
        work.Reply(Quests.Message(player));
    }
}
