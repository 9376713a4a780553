/*
 * Steps group battles by hand and checks turn order, the end of a battle and movement on the grid.
 * Run collects the messages of each Step, split at the bars, until the battle is over or the ticks
 * run out; the tests then read the message name, the acting fighter's index and the battle's own
 * state.
 */
using Xiake.Server.GroupBattles;
using Xiake.Server.Rules;

namespace Xiake.Server.Tests.Rules;

public class GroupBattleRulesTests
{
    /// <summary>
    /// The first action falls at 10000 / speed milliseconds, so a faster fighter also starts
    /// earlier: 250 for speed 40.
    /// </summary>
    private static BattleFighter Fighter(int index, int hp, int atk, int speed, long? player) =>
        new(index, "f" + index, new Fighter(hp, atk, 0, speed, 0, 0, 150), player, 0) { NextAt = 10000.0 / speed };

    private static List<string[]> Run(GroupBattle battle, int ticks)
    {
        var all = new List<string[]>();
        for (int t = 0; t < ticks && !battle.Over; t++) all.AddRange(battle.Step(_ => true).Select(m => m.Split('|')));
        return all;
    }

    [Fact]
    public void Fighters_act_by_speed_and_a_battle_nobody_can_win_is_lost_at_the_time_limit()
    {
        // Speed 40 acts every 250 ms, speed 20 every 500 ms; hits of 1 on 10^6 health end nothing.
        var battle = new GroupBattle(BattleKind.LineUp, [Fighter(0, 1_000_000, 1, 40, 1), Fighter(1, 1_000_000, 1, 20, null)], new Random(1));
        // One tick more than the limit is allowed, so it is the battle that stops the loop, as the
        // Tick check below confirms.
        var actions = Run(battle, GroupBattle.MaxTicks + 1);
        Assert.True(battle.Over);
        Assert.False(battle.TeamWon);
        Assert.Equal(GroupBattle.MaxTicks, battle.Tick);
        // Compared to one decimal place, because the last actions before the limit need not come
        // out at exactly two to one.
        Assert.Equal(2.0, actions.Count(a => a[1] == "0") / (double)actions.Count(a => a[1] == "1"), 1);
    }

    [Fact]
    public void The_side_that_falls_loses_and_a_fallen_fighter_acts_no_more()
    {
        // Fighter 2 would first act at 1000 ms, but fighter 0 strikes at 250 and 500 ms with 1000
        // attack against 50 health, so it falls before its turn.
        var battle = new GroupBattle(BattleKind.LineUp, [Fighter(0, 10_000, 1000, 40, 1), Fighter(1, 50, 1000, 40, null), Fighter(2, 50, 1, 10, null)], new Random(2));
        var actions = Run(battle, 10);
        Assert.True(battle.Over && battle.TeamWon);
        Assert.DoesNotContain(actions, a => a[0] == "bat_s" && a[1] == "2");
        Assert.Equal("0.00", actions[^1][3].Split(']')[2]);
    }

    [Fact]
    public void On_the_grid_a_computer_fighter_steps_toward_its_enemy_and_hits_only_beside_it()
    {
        var player = Fighter(0, 1000, 10, 40, 1);
        player.Cell = 30;
        var monster = Fighter(1, 1000, 10, 40, null);
        monster.Cell = 5;
        var battle = new GroupBattle(BattleKind.Grid, [player, monster], new Random(3));
        var steps = Run(battle, 6);
        // Both are played by the computer here: they close the five rows between them diagonally.
        Assert.Equal(["ss_aw", "ss_aw", "ss_aw", "ss_aw"], steps.Take(4).Select(m => m[0]));
        // Each step closes one of the five rows, so after four the two stand side by side and the
        // remaining ticks go to blows.
        Assert.True(GridCells.Distance(player.Cell, monster.Cell) <= 1);
        Assert.Contains(steps, m => m[0] == "ss_b");
    }
}
