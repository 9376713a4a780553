/*
 * Creates the arena page inside the system menu; System must be set before BuildArena runs.
 */
using Xiake.Game.Features.Arena;
using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public ArenaPage Arena { get; private set; } = null!;

    internal void BuildArena() => Arena = new ArenaPage(System.Page(SystemMenu.Arena));
}
