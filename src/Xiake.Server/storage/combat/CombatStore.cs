/*
 * Maps the idle battle settings and the win and loss counts to one combat row per player;
 * monster_choice alone names its own default, -1, so that an untouched choice differs from choice
 * 0.
 */
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The idle battles' settings and tally.</summary>
internal sealed class CombatStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("combat", Features.Combat,
    [
        Int("difficulty", p => p.Difficulty, (p, v) => p.Difficulty = v),
        Int("monster_choice", p => p.MonsterChoice, (p, v) => p.MonsterChoice = v, defaultValue: -1),
        Int("wins", p => p.Wins, (p, v) => p.Wins = v),
        Int("losses", p => p.Losses, (p, v) => p.Losses = v),
    ]);

    public override string Feature => "combat";
}
