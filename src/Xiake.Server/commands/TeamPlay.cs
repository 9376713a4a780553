using Xiake.Server.Teams;

namespace Xiake.Server.Commands;

/// <summary>The team commands and the group battles, which share the teams.</summary>
internal static class TeamPlay
{
    public static ICommandModule[] Modules(ServerContext server, TeamRegistry teams) =>
        [new TeamCommands(server, teams), new GroupBattleCommands(server, teams)];
}
