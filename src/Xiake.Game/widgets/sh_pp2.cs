using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>The floating-text pool of the other replays; the same pool as <see cref="sh_pp3"/>.</summary>
public sealed class sh_pp2(Text tt_pre, Node fuqinC, IRandom random) : sh_pp3(tt_pre, fuqinC, random);
