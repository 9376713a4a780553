using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The challenge overview and the battle mode of the idle battles.</summary>
internal sealed class ChallengeCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(ChallengeRequest.Key, ShowOverview);
        commands.Add<ChooseBattleMode.Command>(ChooseBattleMode.Key, ChooseBattleMode.Mode, ChooseBattleMode.TryParse, SetBattleMode);
    }

    private void ShowOverview(UnitOfWork work) =>
        work.Reply(ChallengeOverview.Format(Challenge.Floor(work.Player), work.Player.TeamRuns.Left(server.Today, server.Options.TeamRunsPerDay)));

    /// <summary>The client handles no reply, so none is sent but a refusal's toast.</summary>
    private void SetBattleMode(UnitOfWork work, ChooseBattleMode.Command command)
    {
        if (!Challenge.SetMode(work.Player, command.Mode))
        {
            server.Refuse(work, Refusals.OutOfRange, ChooseBattleMode.Key + "|" + command.Mode, "no such battle mode");
            return;
        }
        work.Changed(work.Player, Features.Combat);
    }
}
