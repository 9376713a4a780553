/*
 * Builds the server's command modules. CommandRouter's constructor walks the array and has each
 * module register its handlers in one CommandTable, followed by any extra modules the options
 * supply.
 */
using Xiake.Server.Teams;

namespace Xiake.Server.Commands;

/// <summary>Every feature's command module. A new feature adds its module here and nowhere else.</summary>
internal static class CommandModules
{
    /// <summary>
    /// Each call makes a new registry and new modules, and some keep state of their own, such as
    /// the running lot in AuctionCommands and the city map in CityCommands; two sets working side
    /// by side would not share that state.
    /// </summary>
    public static ICommandModule[] All(ServerContext server)
    {
        // The idle battle shares experience within the teams the team commands keep.
        var teams = new TeamRegistry();
        return
        [
            new LoginCommands(server),
            new BattleCommands(server, teams),
            new ChallengeCommands(server),
            new AccountCommands(server),
            new QuestCommands(),
            new InventoryCommands(),
            new RecycleCommands(server),
            new FruitCommands(server),
            new GemCommands(server),
            new SuperSynthesisCommands(server),
            new EquipmentCommands(server),
            new UpgradeCommands(server),
            new WeaponCommands(server),
            new ProgressionCommands(server),
            new RewardCommands(server),
            new RankingCommands(server),
            new MailCommands(),
            new PlayerListCommands(server),
            new AllianceCommands(server),
            new GiftCodeCommands(server),
            new WheelCommands(server),
            new PkCommands(server),
            new DemonRealmCommands(server),
            .. TeamPlay.Modules(server, teams),
            new MarketCommands(server),
            new AuctionCommands(server),
            new SkillCommands(server), new PetCommands(server), new ForgeCommands(server),
            new CityCommands(server), new FarmCommands(server), new RuneCommands(server),
        ];
    }
}
