using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

// The arena page shows the points and stamina the client holds when it opens; its button fights a match.
public sealed partial class ChatClient
{
    internal void BindArena()
    {
        OnSystemPage(SystemMenu.Arena, () =>
        {
            view.Arena.Points.Content = "竞技场积分:" + gloab.jjc;
            view.Arena.Stamina.Content = "玩家体力:" + gloab.tili;
        });
        Bind(view.Arena.Match, pipei_battle);
    }
}
