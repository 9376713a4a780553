namespace Xiake.Server.Rules;

/// <summary>The lottery wheel: its price, its eighteen cells by weight (per 1000) and their prizes.</summary>
internal static class Wheel
{
    public const int Price = 10;
    /// <summary>Of each price, what goes into the pool.</summary>
    public const int PoolShare = 2;
    public const int PoolCell = 0;

    private const int Revival = 10, Critical = 5, Shield = 6, Hit = 7, Dodge = 8, Leech = 9;
    private const int Wood = 0, Ore = 1, Horn = 3, Cotton = 4;

    /// <summary>Weight and prize of each cell in ring order; cell 0's prize is the pool.</summary>
    public static readonly (int Weight, Grant Prize)[] Cells =
    [
        (5, new Grant(0, 0)),
        (40, new Grant(0, 0, (Revival, 15))),
        (150, new Grant(0, 10)),
        (60, new Grant(0, 30)),
        (10, new Grant(0, 150)),
        (200, new Grant(500, 0)),
        (150, new Grant(1000, 0)),
        (20, new Grant(15000, 0)),
        (30, new Grant(0, 0, (Critical, 1))),
        (30, new Grant(0, 0, (Hit, 1))),
        (30, new Grant(0, 0, (Dodge, 1))),
        (30, new Grant(0, 0, (Leech, 1))),
        (30, new Grant(0, 0, (Shield, 1))),
        (50, new Grant(0, 0, (Wood, 5000))),
        (50, new Grant(0, 0, (Ore, 5000))),
        (50, new Grant(0, 0, (Horn, 5000))),
        (50, new Grant(0, 0, (Cotton, 5000))),
        (15, new Grant(0, 0, (SignIns.BuildingStone, 1))),
    ];

    public static int TotalWeight { get; } = Cells.Sum(c => c.Weight);

    /// <summary>The cell a roll of 0 to <see cref="TotalWeight"/> - 1 lands on.</summary>
    public static int CellOf(int roll)
    {
        for (int cell = 0; cell < Cells.Length; cell++)
        {
            roll -= Cells[cell].Weight;
            if (roll < 0) return cell;
        }
        throw new ArgumentOutOfRangeException(nameof(roll));
    }

    public static int Draw(Random dice) => CellOf(dice.Next(TotalWeight));

    public static string PoolText(long pool) => $"奖池:{pool}元宝";
}
