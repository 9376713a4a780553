using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Arena;

/// <summary>The arena page: the player's arena points and stamina, and the match button.</summary>
public sealed class ArenaPage
{
    public ArenaPage(Node page)
    {
        Points = Ui.Label(page, "points", "竞技场积分:0", 80, 140, 920, 80, 40);
        Stamina = Ui.Label(page, "stamina", "玩家体力:0", 80, 240, 920, 80, 40);
        Match = Ui.Button(page, "match", "匹配对手", 340, 380, 400, 110, 42);
    }

    public Text Points { get; }
    public Text Stamina { get; }
    public Button Match { get; }
}
