namespace Xiake.Server.Commands;

/// <summary>Every feature's command module. A new feature adds its module here and nowhere else.</summary>
internal static class CommandModules
{
    public static ICommandModule[] All(ServerContext server) =>
    [
        new LoginCommands(server),
        new BattleCommands(server),
        new ChallengeCommands(server),
        new AccountCommands(server),
        new QuestCommands(),
        new InventoryCommands(),
        new ProgressionCommands(server),
        new PkCommands(server),
        new DemonRealmCommands(server),
    ];
}
