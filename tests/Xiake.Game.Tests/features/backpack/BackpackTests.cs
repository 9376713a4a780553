/*
 * Checks how the backpack's tabs look and which page each of them opens. heibai_sz paints the
 * chosen tab dark and the others light, and a tap on a tab shows one of four pages and paints that
 * tab.
 */
using Xiake.Game.Shell;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Backpack;

public class BackpackTests
{
    [Fact]
    public void Heibai_sz_past_the_end_gives_every_button_the_normal_look()
    {
        using var h = LoggedIn();
        var tabs = h.Client.list_button_beibao;
        ChatClient.heibai_sz(tabs, 2);
        Assert.Equal([233, 233, 67, 233, 233], tabs.Select(t => (int)Math.Round(t.Color.R * 255)));
        // An index equal to the count matches no tab, so this is how to clear the selection; it
        // must not throw.
        ChatClient.heibai_sz(tabs, tabs.Count);
        Assert.All(tabs, t => Assert.Equal(233, (int)Math.Round(t.Color.R * 255)));
        Assert.All(tabs, t => Assert.Equal(111, (int)Math.Round(t.Label!.Color.R * 255)));
    }

    /// <summary>
    /// There are five tabs for four pages: tabs 0 and 1 share page 0, and from there on tab n opens
    /// page n - 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 2, 3)]
    [InlineData(4, 3, 4)]
    public void Backpack_tabs_show_their_page_and_select_themselves(int tab, int page, int selected)
    {
        using var h = LoggedIn();
        var c = h.Client;
        h.Platform.Input.TapNode(c.view.Menu.beibao_anniu);
        Assert.NotNull(h.Platform.Input.TapNode(c.list_button_beibao[tab]));
        Assert.Equal([page], Enumerable.Range(0, 4).Where(i => c.list_image_beibao[i].Alpha == 1));
        Assert.Equal(67, (int)Math.Round(c.list_button_beibao[selected].Color.R * 255));
    }
}
