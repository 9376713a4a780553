using Xiake.Server.Rules;

namespace Xiake.Server.GroupBattles;

/// <summary>One fighter of a group battle: a participant's character or a monster.</summary>
internal sealed class BattleFighter(int index, string name, Fighter stats, long? playerId, int look)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public Fighter Stats { get; } = stats;

    /// <summary>The participant playing it; null for a monster.</summary>
    public long? PlayerId { get; } = playerId;

    /// <summary>The class of a participant, the catalog picture of a monster.</summary>
    public int Look { get; } = look;

    public bool IsMonster => PlayerId is null;
    public int Hp { get; set; } = Math.Max(1, stats.Hp);
    public bool Alive => Hp > 0;

    /// <summary>Battle time (ms) of its next action.</summary>
    public double NextAt { get; set; }

    /// <summary>Its cell in the grid battle.</summary>
    public int Cell { get; set; }

    /// <summary>The cell its participant last asked for, taken on the next tick.</summary>
    public int? WantedCell { get; set; }

    public double Health => (double)Hp / Math.Max(1, Stats.Hp);

    /// <summary>Ms between two actions: 10 s divided by speed, at least one tick.</summary>
    public double Interval => Math.Max(GroupBattle.TickMs, 10000.0 / Math.Max(1, Stats.Speed));

    public bool IsEnemyOf(BattleFighter other) => IsMonster != other.IsMonster;
}
