/*
 * Checks how panels stack, close and share the screen with the main menu. Pop-ups have a backdrop
 * that takes the taps meant for what lies behind, Escape closes one panel at a time from the top,
 * and a menu entry clears the open overlays and marks itself as chosen. Taps go through
 * Platform.Input.TapNode, which returns the control that was hit, or null when the tap did not get
 * through.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Game.Shell;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Panels;

public class PanelTests
{
    /// <summary>
    /// Names are used because theory data is built before a client exists; PopUp turns each into a
    /// panel once the test has one.
    /// </summary>
    public static TheoryData<string> PopUps => ["difficulty", "challenge", "battle_mode", "quest_panel", "offline", "xinxi_queren", "xiake_xq"];

    /// <summary>
    /// A name added to PopUps needs its own arm here, since the default arm answers with the enemy
    /// detail panel.
    /// </summary>
    private static Button PopUp(ChatClient c, string name) => name switch
    {
        "difficulty" => c.view.Battle.Difficulty.Panel,
        "challenge" => c.view.Battle.Challenge.Panel,
        "battle_mode" => c.view.Battle.Mode.Panel,
        "quest_panel" => c.view.Quest.Panel,
        "offline" => c.view.Offline.Panel,
        "xinxi_queren" => c.view.Confirm.Panel,
        _ => c.view.EnemyDetail.Panel,
    };

    [Theory]
    [MemberData(nameof(PopUps))]
    public void A_pop_up_dims_the_screen_behind_it_which_takes_the_taps_and_its_close_control_hides_both(string name)
    {
        using var h = Playing();
        var c = h.Client;
        var panel = PopUp(c, name);
        panel.SetShown(true);
        Assert.True(panel.Backdrop!.IsShown);
        // The quest button lies behind the backdrop, so the tap must not reach it.
        Assert.Null(h.Platform.Input.TapNode(c.view.Quest.QuestButton));

        Assert.Same(panel.CloseControl, h.Platform.Input.TapNode(panel.CloseControl!));
        Assert.False(panel.IsShown);
        Assert.False(panel.Backdrop.IsShown);
        // The same tap gets through once the backdrop is gone, which shows that the backdrop was
        // what stopped it.
        Assert.Same(c.view.Quest.QuestButton, h.Platform.Input.TapNode(c.view.Quest.QuestButton));
        c.view.Quest.Panel.SetShown(false);
    }

    [Fact]
    public void Escape_closes_the_topmost_panel_first_and_nothing_when_none_is_open()
    {
        using var h = Playing();
        var c = h.Client;
        c.xitong_dis();
        // Opened after the system panel, so it is on top and the first Escape must close it alone.
        c.xinxi_queren_dis(0, "标题", "正文");
        h.Platform.Input.Key(EditKey.Escape);
        Assert.False(c.view.Confirm.Panel.IsShown);
        Assert.True(c.view.System.Panel.IsShown);
        h.Platform.Input.Key(EditKey.Escape);
        Assert.False(c.view.System.Panel.IsShown);
        // False means there was nothing left to close; the character panel is a main page and
        // stays.
        Assert.False(h.Platform.Input.CloseTopmost());
        Assert.True(c.view.Character.Panel.IsShown);
    }

    [Fact]
    public void A_main_menu_entry_closes_the_overlays_above_it_and_is_marked_as_chosen()
    {
        using var h = Playing();
        var c = h.Client;
        var menu = c.view.Menu;
        Assert.True(menu.Character.Find("chosen")!.IsShown);
        c.view.Battle.Difficulty.Panel.SetShown(true);
        // The difficulty pop-up is open, yet this tap still has to reach the menu, unlike a tap on
        // the quest button.
        h.Platform.Input.TapNode(menu.System);
        Assert.False(c.view.Battle.Difficulty.Panel.IsShown);
        Assert.True(c.view.System.Panel.IsShown);
        // Entries run from Character first to System last, and exactly one may be marked.
        Assert.Equal([false, false, false, true], menu.Entries.Select(e => e.Find("chosen")!.IsShown));

        h.Platform.Input.TapNode(menu.beibao_anniu);
        Assert.False(c.view.System.Panel.IsShown);
        Assert.True(c.view.Backpack.Panel.IsShown);
        h.Platform.Input.TapNode(menu.Character);
        Assert.False(c.view.Backpack.Panel.IsShown);
        Assert.True(c.view.Character.Panel.IsShown);
        Assert.Equal([true, false, false, false], menu.Entries.Select(e => e.Find("chosen")!.IsShown));
    }
}
