/*
 * Taps through the tutorial that the jiaocheng message opens, checking that one page shows at a
 * time and the last tap closes it.
 */
using Xiake.Game.Shell;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Tutorial;

public class TutorialTests
{
    [Fact]
    public void The_tutorial_runs_through_six_pages_by_page_taps_and_two_buttons()
    {
        using var h = LoggedIn();
        var t = h.Client.view.Tutorial;
        h.Client.fenxi_get("jiaocheng");
        for (int page = 0; page < 6; page++)
        {
            Assert.Equal([page], Enumerable.Range(0, 6).Where(i => t.Pages[i].IsShown));
            // Pages 1 and 3 advance by a separate button; on the others the page itself is tapped.
            Assert.Equal(page is 1 or 3, t.Next[page] != t.Pages[page]);
            Assert.NotNull(h.Platform.Input.TapNode(t.Next[page]));
        }
        Assert.DoesNotContain(t.Pages, p => p.IsShown);
    }
}
