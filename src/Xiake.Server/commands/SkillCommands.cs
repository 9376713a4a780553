using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The skill page, skill upgrades and the reset, and the talent.</summary>
internal sealed class SkillCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(SkillPageRequest.Key, work => work.Answer(SkillPageMessage(work.Player)));
        commands.Add<UpgradeSkill.Command>(UpgradeSkill.Key, UpgradeSkill.Index, UpgradeSkill.TryParse,
            (work, command) => Upgrade(work, UpgradeSkill.Key, command.Index, 1));
        commands.Add<UpgradeSkillTen.Command>(UpgradeSkillTen.Key, UpgradeSkillTen.Index, UpgradeSkillTen.TryParse,
            (work, command) => Upgrade(work, UpgradeSkillTen.Key, command.Index, 10));
        commands.Add(ResetSkills.Key, Reset);
        commands.Add<TalentRequest.Command>(TalentRequest.Key, TalentRequest.Slot, TalentRequest.TryParse, ShowTalent);
        commands.Add<UpgradeTalent.Command>(UpgradeTalent.Key, UpgradeTalent.Slot, UpgradeTalent.TryParse, RaiseTalent);
    }

    private static string SkillPageMessage(Player player) => SkillPage.Format(SkillPoints.Total(player), player.Skills.Levels);

    private void Upgrade(UnitOfWork work, string key, int index, int most)
    {
        if (!Ranges.Allow(server, work, key, index, 0, SkillState.Count - 1)) return;
        Player player = work.Player;
        if (SkillPoints.Upgrade(player, index, most) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        work.Changed(player, Features.Skills);
        work.Reply(SkillUpgraded.Format());
        work.Reply(SkillPageMessage(player));
    }

    private void Reset(UnitOfWork work)
    {
        Player player = work.Player;
        if (!work.TryCharge(Price.Gold(SkillPoints.ResetGold))) return;
        SkillPoints.Reset(player);
        work.Changed(player, Features.Skills);
        work.Reply(SkillsReset.Format());
        work.Reply(Replies.Gold(player));
        work.Reply(SkillPageMessage(player));
    }

    // One talent slot so far.
    private bool TalentSlot(UnitOfWork work, string key, int slot) => Ranges.Allow(server, work, key, slot, 0, 0);

    private void ShowTalent(UnitOfWork work, TalentRequest.Command command)
    {
        if (TalentSlot(work, TalentRequest.Key, command.Slot)) work.Reply(TalentMessage(work.Player));
    }

    private void RaiseTalent(UnitOfWork work, UpgradeTalent.Command command)
    {
        if (!TalentSlot(work, UpgradeTalent.Key, command.Slot)) return;
        Player player = work.Player;
        if (Talents.Refusal(player) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        if (!work.TryCharge(Price.Rage(Talents.UpgradeCost(player.Skills)))) return;
        Talents.Raise(player.Skills);
        work.Changed(player, Features.Skills);
        work.Reply(Replies.RageCoins(player));
        work.Reply(TalentUpgraded.Format());
        work.Reply(TalentMessage(player));
    }

    private static string TalentMessage(Player player) => TalentLine.Format(
        player.Skills.TalentTier, player.Skills.TalentLevel, Talents.Bonus(player.Skills), Talents.Label);
}
