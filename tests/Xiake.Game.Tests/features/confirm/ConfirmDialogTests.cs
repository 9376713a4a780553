/*
 * Checks the shared confirm dialog, which other features open with a code, a title and a body. The
 * code is stored on the client, and a tap on the button turns it into one command built from
 * selections made before the dialog opened. Four codes also start a journey, which stores a map
 * action and runs a progress bar; two codes send nothing. The code outlives the dialog, so what
 * prevents a second send is that the closed dialog can no longer be tapped.
 */
using Xiake.Game.Tests.Net;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Confirm;

public class ConfirmDialogTests
{
    // Selections the openers of the other features leave behind before they open the dialog.
    private static void Select(ChatHarness h)
    {
        // Each value turns up in the commands of the table: 5123 in codes 2, 17 and 18, crop 3
        // with duration 2 in code 15, 7 in code 9 and attribute 1 in codes 19 to 21. Change a
        // value here and its rows must follow.
        var c = h.Client;
        // The piece actions are sent only for a piece of the player's own.
        c.list_wuqi_down.Add(new Xiake.Game.State.wuqi { id = 5123 });
        c.wuqi_id = 5123;
        c.chang_zhiye_int = 2;
        c.lm_bat_int = 2;
        c.int_shuxing = 1;
        c.view.Farm.Crop.Value = 3;
        c.view.Farm.Duration.Value = 2;
        c.qianyi_int = 7;
    }

    /// <summary>Code, the command it sends (null for none), and the map action a journey stores.</summary>
    public static TheoryData<int, string?, int> Codes => new()
    {
        { 0, "juan_gong|", 0 },
        { 1, "fagongzi|", 0 },
        { 2, "zhuanhuan|5123|", 0 },
        { 3, "chang_zhiye|2|", 0 },
        { 4, "chongzhi_jineng||", 0 },
        { 5, "kaitong_chongwu||", 0 },
        { 6, "shuaxin_duanzao||", 0 },
        { 7, "duanzao||", 0 },
        { 8, "huoqu_zb|", 0 },
        { 9, "qianyi|7", -1 },
        { 10, "huicheng|", -2 },
        { 11, "shengji_zhucheng|", 0 },
        { 12, "huijia|", -3 },
        { 13, "tongguan||", 0 },
        { 14, "lm_battle|2", 0 },
        { 15, "zhongzhi|3|2", 0 },
        { 16, "shunyi|", -4 },
        { 17, "guangming_fenjie|5123|", 0 },
        { 18, "guangming_shengjie|5123|", 0 },
        { 19, "add_guoshi|1|0|", 0 },
        { 20, "add_guoshi|1|1|", 0 },
        { 21, "add_guoshi|1|2|", 0 },
        { 22, null, 0 },
        { -1, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_code_sends_exactly_its_command_and_the_dialog_closes(int code, string? head, int mapAction)
    {
        using var h = Playing();
        Select(h);
        var dialog = h.Client.view.Confirm;
        var bar = h.Client.view.Travel.Bar;

        h.Client.xinxi_queren_dis(code, "标题", "正文");
        Assert.True(dialog.Panel.IsShown);
        Assert.Equal(("标题", "正文"), (dialog.Title.Content, dialog.Body.Content));
        Assert.Same(dialog.Button, h.Platform.Input.TapNode(dialog.Button));

        Assert.False(dialog.Panel.IsShown);
        Assert.Equal(code, h.Client.xinxi_int);
        // Codes 22 and -1 have no command, yet the dialog must close for them too.
        Assert.Equal(head is null ? [] : [head + Tail], h.SentBeforeProbe());
        Assert.Equal(mapAction, h.Client.chang_ditu_int);
        // Zero means no journey, so the bar must stay hidden and there is nothing left to time.
        if (mapAction == 0)
        {
            Assert.False(bar.IsShown);
            return;
        }
        // A journey empties and shows the bar, which fills over 100 ticks and then hides.
        Assert.True(bar.IsShown);
        Assert.Equal(0f, bar.FillAmount);
        // One tick before the end the map switch flag must still be off; it comes on together with
        // the hiding of the bar, on tick 100.
        h.Platform.Loop.RunTicks(99);
        Assert.True(bar.IsShown);
        Assert.False(h.Gloab.ditu_qiehuan);
        h.Platform.Loop.RunTicks(1);
        Assert.False(bar.IsShown);
        Assert.True(h.Gloab.ditu_qiehuan);
    }

    [Fact]
    public void A_tap_beside_the_button_cancels_and_a_closed_dialog_cannot_confirm_again()
    {
        using var h = Playing();
        var dialog = h.Client.view.Confirm;
        h.Client.xinxi_queren_dis(11, "升级主城", "");
        // The point lies 20 units in from the panel's position, on the panel but clear of the
        // button.
        Assert.Same(dialog.Panel, h.Platform.Input.Tap(dialog.Panel.WorldPosition.X + 20, dialog.Panel.WorldPosition.Y + 20));
        Assert.False(dialog.Panel.IsShown);
        Assert.Empty(h.SentBeforeProbe());

        // Opening it again after a cancel shows that the same code can still be confirmed.
        h.Client.xinxi_queren_dis(11, "升级主城", "");
        h.Platform.Input.TapNode(dialog.Button);
        // The second tap finds the dialog closed, so only one command goes out.
        h.Platform.Input.TapNode(dialog.Button);
        Assert.Equal(["shengji_zhucheng|" + Tail], h.SentBeforeProbe());
        // The code stays after use; the next opener overwrites it.
        Assert.Equal(11, h.Client.xinxi_int);
    }
}
