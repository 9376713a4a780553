/*
 * Builds the duel area across three layers; BindIdleCombat and AddBattleReplay read Battle, so
 * BuildBattle must precede them.
 */
using Xiake.Game.Features.Combat;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public BattleArea Battle { get; private set; } = null!;

    internal void BuildBattle() => Battle = new BattleArea(Layers.Main, Layers.Overlays, Layers.Templates);
}
