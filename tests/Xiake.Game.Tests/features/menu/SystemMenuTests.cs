/*
 * Opens pages of the system menu by index through xitong_jiemian_button_fun and checks the text or
 * request each one produces. Pages are switched by alpha, so the visible page is the one whose
 * alpha is 1.
 */
using Xiake.Game.Shell;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Menu;

public class SystemMenuTests
{
    [Theory]
    [InlineData(0, "30000")]
    [InlineData(9, "30000")]
    [InlineData(10, "60000")]
    [InlineData(37, "120000")]
    public void The_ads_page_shows_thirty_thousand_more_for_each_ten_levels(int level, string expected)
    {
        using var h = LoggedIn();
        h.Gloab.level = level;
        // The reward is 30000 * (level / 10 + 1) with whole division: level 9 gives 30000, level
        // 37 gives 30000 * 4 = 120000.
        h.Client.xitong_jiemian_button_fun(7);
        Assert.Equal(expected, h.Client.view.Ads.Reward.Content);
    }

    [Theory]
    [InlineData(0, "shezhi_get|" + Tail)]
    [InlineData(10, "jiangchi_get|" + Tail)]
    [InlineData(11, "wode_cheng_get|" + Tail)]
    public void System_pages_switch_alone_and_send_their_request(int page, string command)
    {
        using var h = LoggedIn();
        h.Client.xitong_jiemian_button_fun(page);
        Assert.Equal(command, h.Peer.Next());
        var pages = h.Client.xitong_i_sz;
        Assert.Equal(12, pages.Count);
        // Collects the index of every visible page, so a second page left showing fails the test
        // too.
        Assert.Equal([page], Enumerable.Range(0, 12).Where(i => pages[i].Alpha == 1));
    }

    [Fact]
    public void The_arena_page_shows_points_and_stamina()
    {
        using var h = LoggedIn();
        h.Gloab.tili = 10;
        h.Client.xitong_jiemian_button_fun(5);
        // Only the stamina is set here; the 340 points belong to the harness's starting state.
        Assert.Equal(("竞技场积分:340", "玩家体力:10"), (h.Client.view.Arena.Points.Content, h.Client.view.Arena.Stamina.Content));
    }
}
