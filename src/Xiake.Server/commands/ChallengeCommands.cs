using System.Globalization;
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The challenge overview and the battle mode of the idle battles.</summary>
internal sealed class ChallengeCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(ChallengeRequest.Key, 0, OverviewAsync);
        commands.Add(ChooseBattleMode.Key, ChooseBattleMode.Mode, BattleModeAsync);
    }

    private Task OverviewAsync(UnitOfWork work, string[] fields)
    {
        work.Reply(ChallengeOverview.Format(Challenge.Floor(work.Player), Challenge.TeamRunsLeft(work.Player, server.Today, server.Options.TeamRunsPerDay)));
        return Task.CompletedTask;
    }

    /// <summary>The client handles no reply, so none is sent but a refusal's toast.</summary>
    private Task BattleModeAsync(UnitOfWork work, string[] fields)
    {
        string given = fields[ChooseBattleMode.Mode];
        if (!int.TryParse(given, NumberStyles.None, CultureInfo.InvariantCulture, out int mode) || !Challenge.SetMode(work.Player, mode))
        {
            server.Refuse(work, Refusals.OutOfRange, ChooseBattleMode.Key + "|" + given, "no such battle mode");
            return Task.CompletedTask;
        }
        work.Changed(work.Player, Features.Combat);
        return Task.CompletedTask;
    }
}
