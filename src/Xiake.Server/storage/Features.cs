namespace Xiake.Server.Storage;

/// <summary>
/// The parts of a player a command can change, one per stored row. A command names the parts it
/// changed and the writer writes only those.
/// </summary>
[Flags]
internal enum Features
{
    None = 0,
    /// <summary>Level, experience, gold, rage coins, last activity.</summary>
    Account = 1 << 0,
    /// <summary>The name, apart from the account's numbers: its unique index makes a write of it dear.</summary>
    Name = 1 << 1,
    /// <summary>Difficulty, monster choice, wins and losses.</summary>
    Combat = 1 << 2,
    /// <summary>Auto-recycle switches and enhancement levels; pieces and stacks are listed in the change.</summary>
    Inventory = 1 << 3,
    /// <summary>Class, previous class, class changes, rebirths.</summary>
    Progression = 1 << 4,
    /// <summary>The main quest's step and progress.</summary>
    Quests = 1 << 5,
    /// <summary>Arena points and stamina.</summary>
    Arena = 1 << 6,
    /// <summary>Sign-ins, the experience bonus, videos and membership.</summary>
    Rewards = 1 << 7,
    /// <summary>Alliance standing, sneak-attack deaths, the welcome and mail counters.</summary>
    Social = 1 << 8,
    /// <summary>The mailbox, written whole.</summary>
    Mail = 1 << 9,
    /// <summary>The gift codes the player redeemed.</summary>
    GiftCodes = 1 << 10,
    /// <summary>The highest secret-realm floor beaten.</summary>
    SecretRealm = 1 << 11,
    /// <summary>Floors beaten, battles fought, clearance claimed.</summary>
    DemonRealm = 1 << 12,
    /// <summary>Fruit points and the special values of gems.</summary>
    Items = 1 << 13,
    /// <summary>The item listings on the market.</summary>
    Market = 1 << 14,
    /// <summary>Auction pre-orders and the top bid held.</summary>
    Auction = 1 << 15,
    /// <summary>Skill levels and the talent.</summary>
    Skills = 1 << 16,
    /// <summary>The pet, its skills, energy and forging.</summary>
    Pets = 1 << 17,
    /// <summary>The city, its cell and level, and where the player stands.</summary>
    City = 1 << 18,
    /// <summary>The farm's crop and when it ripens.</summary>
    Farm = 1 << 19,
    /// <summary>The 25 rune counts.</summary>
    Runes = 1 << 20,
    /// <summary>The clone's fruit points.</summary>
    Clone = 1 << 21,
    /// <summary>The team-dungeon runs used and their day.</summary>
    TeamRuns = 1 << 22,
    All = ~0,
}
