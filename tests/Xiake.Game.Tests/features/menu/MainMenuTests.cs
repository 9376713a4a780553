/*
 * Follows jiemian_dis as it switches between the main panels. Before the backpack has been opened
 * each switch sends `bossT_send|`; after that a switch hides the backpack, resets its state and
 * redraws its buttons instead.
 */
using Xiake.Game.Shell;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Menu;

public class MainMenuTests
{
    [Fact]
    public void Menu_switches_ask_for_the_boss_timer_until_the_backpack_is_opened_then_redraw_it()
    {
        using var h = LoggedIn();
        var c = h.Client;
        c.jiemian_dis(c.view.Monsters.Panel);
        Assert.Equal("bossT_send|" + Tail, h.Peer.Next());
        Assert.True(c.view.Monsters.Panel.IsShown);
        Assert.False(c.view.Character.Panel.IsShown);
        c.jiemian_dis(c.view.Character.Panel);
        Assert.Equal("bossT_send|" + Tail, h.Peer.Next());

        Assert.NotNull(h.Platform.Input.TapNode(c.view.Menu.beibao_anniu));
        Assert.True(c.view.Backpack.Panel.IsShown);
        // Sets a value other than 0, so that the reset by the next switch can be seen.
        c.beibao_Scence = 2;
        c.jiemian_dis(c.view.Monsters.Panel);
        Assert.False(c.view.Backpack.Panel.IsShown);
        Assert.Equal(0, c.beibao_Scence);
        Assert.Equal(["+3", "+2", "+0"], c.button_weizhiSz.Take(3).Select(b => b.Label!.Content));
        // Messages are read in order, so getting the probe next proves that neither opening the
        // backpack nor the last switch sent anything.
        c.Send("probe");
        Assert.Equal("probe" + Tail, h.Peer.Next());
    }
}
