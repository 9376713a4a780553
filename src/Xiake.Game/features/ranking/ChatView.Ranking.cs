/*
 * Builds the ranking page inside the system menu, so System must already exist.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.Features.Ranking;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public RankingPage Ranking { get; private set; } = null!;

    internal void BuildRanking() => Ranking = new RankingPage(System.Page(SystemMenu.Ranking), Layers.Templates);
}
