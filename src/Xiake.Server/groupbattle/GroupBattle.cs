using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;

namespace Xiake.Server.GroupBattles;

internal enum BattleKind { LineUp, Grid }

/// <summary>
/// One group battle, tick by tick: the team's fighters against monsters. Each tick a fighter
/// whose turn (by speed) has come acts: it hits an enemy, or in the grid battle a computer fighter
/// with no enemy beside it steps toward the nearest one. Not thread-safe: its run holds it.
/// </summary>
internal sealed class GroupBattle(BattleKind kind, IReadOnlyList<BattleFighter> fighters, Random random)
{
    public const int TickMs = 250;

    /// <summary>A battle that lasts this long (60 s) is lost by the team.</summary>
    public const int MaxTicks = 240;

    public BattleKind Kind { get; } = kind;
    public IReadOnlyList<BattleFighter> Fighters { get; } = fighters;
    public int Tick { get; private set; }
    public bool Over { get; private set; }
    public bool TeamWon { get; private set; }

    /// <summary>
    /// A participant's move for its own fighter, taken on the next tick (the last one asked for
    /// wins): only in the grid battle, only for a live fighter, to a free cell of the grid in its reach.
    /// </summary>
    public bool Want(long playerId, int cell)
    {
        if (Kind != BattleKind.Grid || Over || !GridCells.Exists(cell)) return false;
        var own = Fighters.FirstOrDefault(f => f.PlayerId == playerId);
        if (own is not { Alive: true } || GridCells.Distance(own.Cell, cell) > GridCells.MoveRange || Taken(cell)) return false;
        own.WantedCell = cell;
        return true;
    }

    /// <summary>The next tick; returns its messages in the order they happen.</summary>
    public List<string> Step(Func<BattleFighter, bool> playedByComputer)
    {
        var messages = new List<string>();
        if (Over) return messages;
        if (Kind == BattleKind.Grid) TakeMoves(messages);
        double end = (Tick + 1) * (double)TickMs;
        var due = Fighters.Where(f => f.Alive && f.NextAt < end).OrderBy(f => f.NextAt).ThenBy(f => f.Index).ToList();
        foreach (var actor in due)
        {
            if (!actor.Alive) continue;
            actor.NextAt += actor.Interval;
            if (Target(actor) is { } target) messages.Add(Hit(actor, target));
            else if (Kind == BattleKind.Grid && playedByComputer(actor)) Approach(actor, messages);
            if (SideDown(monsters: true) || SideDown(monsters: false))
            {
                Over = true;
                TeamWon = SideDown(monsters: true);
                return messages;
            }
        }
        Tick++;
        if (Tick >= MaxTicks) Over = true;
        return messages;
    }

    private void TakeMoves(List<string> messages)
    {
        foreach (var f in Fighters)
        {
            if (f.WantedCell is not int cell) continue;
            f.WantedCell = null;
            if (!f.Alive || GridCells.Distance(f.Cell, cell) > GridCells.MoveRange || Taken(cell)) continue;
            f.Cell = cell;
            messages.Add(GridMoved.Format(f.Index, cell));
        }
    }

    // Any live enemy in the line-up; only a neighbour on the grid.
    private BattleFighter? Target(BattleFighter actor)
    {
        var enemies = Fighters.Where(f => f.Alive && f.IsEnemyOf(actor)
            && (Kind == BattleKind.LineUp || GridCells.Distance(f.Cell, actor.Cell) <= 1)).ToList();
        return enemies.Count == 0 ? null : enemies[random.Next(enemies.Count)];
    }

    private string Hit(BattleFighter actor, BattleFighter target)
    {
        // Only participants deal magic damage; the grid's message has no field of its own for it.
        var (damage, critical, magic) = Battle.Strike(actor.Stats, target.Stats, random, dealsMagic: !actor.IsMonster);
        target.Hp = (int)Math.Max(0, (long)target.Hp - damage - magic);
        int hp = actor.Hp;
        int heal = Battle.Healed(ref hp, actor.Stats, damage);
        actor.Hp = hp;
        return Kind == BattleKind.LineUp
            ? LineUpHit.Format(actor.Index, target.Index, damage, actor.Health, target.Health, critical, heal, magic)
            : GridHit.Format(actor.Index, target.Index, damage + magic, actor.Health, target.Health, critical, heal);
    }

    private void Approach(BattleFighter actor, List<string> messages)
    {
        var nearest = Fighters.Where(f => f.Alive && f.IsEnemyOf(actor))
            .OrderBy(f => GridCells.Distance(f.Cell, actor.Cell)).ThenBy(f => f.Index).FirstOrDefault();
        if (nearest is null) return;
        int next = GridCells.StepToward(actor.Cell, nearest.Cell);
        if (Taken(next)) return;
        actor.Cell = next;
        messages.Add(GridMoved.Format(actor.Index, next));
    }

    private bool Taken(int cell) => Fighters.Any(f => f.Alive && f.Cell == cell);

    private bool SideDown(bool monsters) => !Fighters.Any(f => f.Alive && f.IsMonster == monsters);
}
