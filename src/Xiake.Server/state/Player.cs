namespace Xiake.Server.State;

/// <summary>One player as the server holds it while a session plays; the database keeps the same fields.</summary>
internal sealed class Player
{
    public const int SlotCount = 10;

    public required long Id { get; set; }
    public required string Device { get; set; }
    public required string Name { get; set; }
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public int Gold { get; set; }
    public int Rage { get; set; }
    public int Difficulty { get; set; }
    /// <summary>Monster chosen with "bat_xz"; -1 lets the level choose.</summary>
    public int MonsterChoice { get; set; } = -1;
    /// <summary>Auto-recycle of white, green and blue pieces.</summary>
    public bool[] Recycle { get; init; } = new bool[3];
    public int Arena { get; set; }
    /// <summary>Arena stamina, refilled on the first use of each server day.</summary>
    public int Stamina { get; set; } = Rules.ArenaRules.DailyStamina;
    public DateOnly StaminaDay { get; set; }
    /// <summary>The highest secret-realm floor cleared.</summary>
    public int SecretFloor { get; set; }
    public int DemonFloors { get; set; }
    public int DemonBattles { get; set; }
    public bool ClearanceClaimed { get; set; }
    /// <summary>Count of paid class changes.</summary>
    public int ClassState { get; set; }
    public int Class { get; set; }
    /// <summary>Class held before the last paid change; -1 before any.</summary>
    public int PreviousClass { get; set; } = -1;
    public int Rebirths { get; set; }
    public int QuestStep { get; set; }
    public int QuestProgress { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int[] Enhance { get; init; } = new int[SlotCount];
    /// <summary>Unix milliseconds of the last battle or logout.</summary>
    public long LastActiveMs { get; set; }
    /// <summary>Fruits eaten: strength, agility, wisdom.</summary>
    public int[] Fruits { get; init; } = new int[3];
    /// <summary>Fruits the clone has eaten: strength, agility, wisdom.</summary>
    public int[] CloneFruits { get; init; } = new int[3];
    /// <summary>The special values gems raise: critical hit, damage reduction, hit, dodge, life steal.</summary>
    public int[] Specials { get; init; } = new int[5];
    public List<Piece> Pieces { get; init; } = [];
    /// <summary>Which of <see cref="Pieces"/> are worn, as last found.</summary>
    public WornPieces Worn { get; } = new();
    public List<ItemStack> Items { get; init; } = [];
    public DailyRewards Rewards { get; init; } = new();
    public Social Social { get; init; } = new();
    public City City { get; init; } = new();
    public Farm Farm { get; init; } = new();
    /// <summary>Rune counts by index, tier x 5 + element.</summary>
    public int[] Runes { get; init; } = new int[Protocol.Shapes.RuneCounts.Kinds];
    /// <summary>Unclaimed mail, oldest first.</summary>
    public List<Mail> Mail { get; init; } = [];
    /// <summary>The gift codes redeemed, in upper case.</summary>
    public HashSet<string> GiftCodes { get; init; } = new(StringComparer.Ordinal);
    /// <summary>Item stacks the player has on the market.</summary>
    public List<ItemListing> ItemListings { get; init; } = [];
    /// <summary>The player's pre-orders on the six auction lots and the bid it holds, if any.</summary>
    public AuctionPart Auction { get; init; } = new();
    public SkillState Skills { get; init; } = new();
    public PetState Pet { get; init; } = new();
    public TeamRuns TeamRuns { get; init; } = new();

    public void AddGold(long amount) => Gold = (int)Math.Clamp(Gold + amount, 0, int.MaxValue);

    public void AddRage(long amount) => Rage = (int)Math.Clamp(Rage + amount, 0, int.MaxValue);
}
