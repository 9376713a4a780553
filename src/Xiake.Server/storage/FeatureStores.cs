namespace Xiake.Server.Storage;

/// <summary>Every feature's store. A new feature adds its store to <see cref="Parts"/> and nowhere else.</summary>
internal static class FeatureStores
{
    public static readonly AccountStore Account = new();

    /// <summary>The wheel's pool, which belongs to no player.</summary>
    public static readonly JackpotStore Jackpot = new();

    /// <summary>The stores beside the account, loaded, migrated and written after it in this order.</summary>
    public static readonly IFeatureStore[] Parts =
    [
        new CombatStore(),
        new InventoryStore(),
        new ProgressionStore(),
        new QuestStore(),
        new ArenaStore(),
        new RewardsStore(),
        new SocialStore(),
        new MailStore(),
        new GiftCodeStore(),
        new SecretRealmStore(),
        new DemonRealmStore(),
        new ItemEffectsStore(),
        new MarketStore(),
        new AuctionStore(),
        new SkillStore(), new PetStore(),
        new CityStore(), new FarmStore(), new RuneStore(),
        new CloneStore(), new TeamRunStore(),
    ];

    /// <summary>The account first: the other tables refer to its rows.</summary>
    public static IEnumerable<IFeatureTables> All => [Account, .. Parts, Jackpot];
}
