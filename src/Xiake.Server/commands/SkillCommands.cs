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
        commands.Add(SkillPageRequest.Key, 0, (work, _) => work.Answer(SkillPageMessage(work.Player)));
        commands.Add(UpgradeSkill.Key, UpgradeSkill.Index, (work, f) => Upgrade(work, f, 1));
        commands.Add(UpgradeSkillTen.Key, UpgradeSkillTen.Index, (work, f) => Upgrade(work, f, 10));
        commands.Add(ResetSkills.Key, 0, Reset);
        commands.Add(TalentRequest.Key, TalentRequest.Slot, (work, f) => TalentSlot(work, f) ? work.Answer(TalentMessage(work.Player)) : Task.CompletedTask);
        commands.Add(UpgradeTalent.Key, UpgradeTalent.Slot, RaiseTalent);
    }

    private static string SkillPageMessage(Player player) => SkillPage.Format(SkillPoints.Total(player), player.Skills.Levels);

    private void Upgrade(UnitOfWork work, string[] fields, int most)
    {
        if (OwnedPieces.Number(server, work, fields, UpgradeSkill.Index, 0, SkillState.Count - 1) is not { } index) return;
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

    private void Reset(UnitOfWork work, string[] fields)
    {
        Player player = work.Player;
        if (!work.TryCharge(Price.Gold(SkillPoints.ResetGold))) return;
        SkillPoints.Reset(player);
        work.Changed(player, Features.Skills);
        work.Reply(SkillsReset.Format());
        work.Reply(Replies.Gold(player));
        work.Reply(SkillPageMessage(player));
    }

    private bool TalentSlot(UnitOfWork work, string[] fields) =>
        OwnedPieces.Number(server, work, fields, TalentRequest.Slot, 0, 0) is not null;

    private void RaiseTalent(UnitOfWork work, string[] fields)
    {
        if (!TalentSlot(work, fields)) return;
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
