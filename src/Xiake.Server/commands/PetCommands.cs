/*
 * Answers the pet's two queries from current state and handles the commands that change it. A
 * changing handler first asks the rules in Pets for a refusal; one that comes back is sent as a
 * toast and ends the command. Otherwise the handler marks the player changed on the unit of work
 * and queues replies, so the lines from PetReplies show the state after the change. The two skill
 * commands share one handler and differ only in their key and in the limit they pass, 1 or 10.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The pet: its lines, opening and upgrading it, its skills and its rating.</summary>
internal sealed class PetCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(PetRequest.Key, work => work.Reply(PetReplies.Line(work.Player, server.NowMs)));
        commands.Add(PetSkillsRequest.Key, work => work.Reply(PetReplies.Skills(work.Player)));
        commands.Add(OpenPet.Key, Open);
        commands.Add<UpgradePetSkill.Command>(UpgradePetSkill.Key, UpgradePetSkill.Index, UpgradePetSkill.TryParse,
            (work, command) => UpgradeSkill(work, UpgradePetSkill.Key, command.Index, 1));
        commands.Add<UpgradePetSkillTen.Command>(UpgradePetSkillTen.Key, UpgradePetSkillTen.Index, UpgradePetSkillTen.TryParse,
            (work, command) => UpgradeSkill(work, UpgradePetSkillTen.Key, command.Index, 10));
        commands.Add(RaisePetQuality.Key, RaiseQuality);
    }

    private void Open(UnitOfWork work)
    {
        Player player = work.Player;
        // Read before OpenOrUpgrade, which both decides and applies: afterwards the flag could no
        // longer tell a first opening from an upgrade, and the toast depends on it.
        bool opening = !player.Pet.Open;
        if (Pets.OpenOrUpgrade(player, server.Random) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        work.Changed(player, Features.Pets);
        work.Reply(PetReplies.Line(player, server.NowMs));
        work.Reply(Replies.Toast(opening ? "开通宠物成功" : "宠物升级成功"));
    }

    private void UpgradeSkill(UnitOfWork work, string key, int index, int most)
    {
        // The index is bounded before it reaches the rules: 0 to Count - 1 pass, Count itself is
        // refused. The key goes along only so the refusal can name the command.
        if (!Ranges.Allow(server, work, key, index, 0, SkillState.Count - 1)) return;
        Player player = work.Player;
        if (Pets.UpgradeSkill(player, index, most) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        work.Changed(player, Features.Pets | Features.Account);
        work.Reply(Replies.RageCoins(player));
        work.Reply(SkillUpgraded.Format());
        work.Reply(PetReplies.Skills(player));
    }

    private void RaiseQuality(UnitOfWork work)
    {
        Player player = work.Player;
        if (Pets.QualityRefusal(player, Stacks.Held(player, Pets.FragmentItem)) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        var change = work.Changed(player, Features.Pets);
        // The fragments are counted from the pet before its rating rises, so the number taken is
        // worked out from the same pet that QualityRefusal judged.
        string used = Stacks.Use(player, change, Pets.FragmentItem, Pets.FragmentsNeeded(player.Pet));
        player.Pet.Rating++;
        work.Reply(used);
        work.Reply(PetQualityRaised.Format(player.Pet.Rating));
        work.Reply(PetReplies.Line(player, server.NowMs));
        work.Reply(Replies.Toast("宠物品质提升成功"));
    }
}
