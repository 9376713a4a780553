using Xiake.Game.Features.Teams;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public TeamsPanel Teams { get; private set; } = null!;

    /// <summary>The teams button on the battle's top row, under the idle-combat buttons.</summary>
    public Platform.Button TeamsButton { get; private set; } = null!;

    internal void BuildTeams()
    {
        Teams = new TeamsPanel(Layers.Overlays);
        TeamsButton = Ui.Button(Battle.Area, "teams_open", "组队", 20, 110, 300, 80);
    }
}
