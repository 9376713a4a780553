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
        commands.Add(PetRequest.Key, 0, (work, _) => work.Answer(PetReplies.Line(work.Player, server.NowMs)));
        commands.Add(PetSkillsRequest.Key, 0, (work, _) => work.Answer(PetReplies.Skills(work.Player)));
        commands.Add(OpenPet.Key, 0, Open);
        commands.Add(UpgradePetSkill.Key, UpgradePetSkill.Index, (work, f) => UpgradeSkill(work, f, 1));
        commands.Add(UpgradePetSkillTen.Key, UpgradePetSkillTen.Index, (work, f) => UpgradeSkill(work, f, 10));
        commands.Add(RaisePetQuality.Key, 0, RaiseQuality);
    }

    private void Open(UnitOfWork work, string[] fields)
    {
        Player player = work.Player;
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

    private void UpgradeSkill(UnitOfWork work, string[] fields, int most)
    {
        if (OwnedPieces.Number(server, work, fields, UpgradePetSkill.Index, 0, SkillState.Count - 1) is not { } index) return;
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

    private void RaiseQuality(UnitOfWork work, string[] fields)
    {
        Player player = work.Player;
        if (Pets.QualityRefusal(player, Stacks.Held(player, Pets.FragmentItem)) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        var change = work.Changed(player, Features.Pets);
        string used = Stacks.Use(player, change, Pets.FragmentItem, Pets.FragmentsNeeded(player.Pet));
        player.Pet.Rating++;
        work.Reply(used);
        work.Reply(PetQualityRaised.Format(player.Pet.Rating));
        work.Reply(PetReplies.Line(player, server.NowMs));
        work.Reply(Replies.Toast("宠物品质提升成功"));
    }
}
