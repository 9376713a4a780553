/*
 * Checks the recycle tab of the backpack: the totals per quality, the recycling of a quality, and
 * the automatic recycling switches. OnRecyclePage fills the backpack with a getwuqi reply and
 * opens the tab by tapping, and Summary reads the totals back as text. The totals come from the
 * client's own piece list, so a recycle reply has to change that list before they are right again.
 * The switches are set by the login reply and send a command only when the player taps them.
 */
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Recycle;

public class RecycleTests
{
    /// <summary>
    /// Builds one piece in the server's form, with fields joined by "[". Only the template,
    /// quality, id and lock vary here; the other fields are fixed filler for these tests.
    /// </summary>
    private static string Piece(int wid, int pinzhi, int id, int suo = 0) => $"{wid}[{pinzhi}[0[0[{id}[{suo}[0[40";

    // Template levels: wid 0 is 1, wid 10 is 11, wid 20 is 21.
    private static ChatHarness OnRecyclePage(params string[] pieces)
    {
        var h = Playing();
        h.Deliver("getwuqi|" + string.Concat(pieces.Select(p => p + "|")) + pieces.Length);
        h.Platform.Input.TapNode(h.Client.view.Menu.beibao_anniu);
        h.Platform.Input.TapNode(h.Client.view.Backpack.Tabs[3]);
        return h;
    }

    /// <summary>
    /// Pairs each count label with the value label at the same position, in the order white, green,
    /// blue.
    /// </summary>
    private static (string, string)[] Summary(ChatHarness h) =>
        [.. h.Client.view.Recycle.Counts.Zip(h.Client.view.Recycle.Values, (c, v) => (c.Content, v.Content))];

    [Fact]
    public void The_tab_counts_and_values_each_quality_leaving_out_locked_and_better_pieces()
    {
        // The last piece has quality 3, which has no row on this tab, so it is in none of the
        // totals.
        using var h = OnRecyclePage(Piece(0, 0, 1), Piece(20, 0, 2), Piece(10, 1, 3), Piece(20, 2, 4, suo: 1), Piece(0, 3, 5));
        Assert.True(h.Client.view.Recycle.Page.IsShown);
        // Levels 1 and 21 are worth 100 + 300; a green level 11 is worth 2 × 200; the locked blue is left out.
        Assert.Equal([("白色装备:  2", "400"), ("绿色装备:  1", "400"), ("蓝色装备:  0", "0")], Summary(h));
    }

    [Fact]
    public void An_empty_backpack_shows_zero_for_every_quality()
    {
        using var h = OnRecyclePage();
        Assert.Equal([("白色装备:  0", "0"), ("绿色装备:  0", "0"), ("蓝色装备:  0", "0")], Summary(h));
    }

    [Fact]
    public void The_reply_removes_the_quality_but_keeps_locked_pieces_and_shows_the_gold()
    {
        // Piece 1 is the only white piece without a lock. Piece 2 is locked and piece 3 is green,
        // so both must outlast a recycling of quality 0.
        using var h = OnRecyclePage(Piece(0, 0, 1), Piece(0, 0, 2, suo: 1), Piece(0, 1, 3));
        h.Platform.Input.TapNode(h.Client.view.Recycle.Buttons[0]);
        Assert.Equal(["huishou_send|0|" + Tail], h.SentBeforeProbe());
        h.Deliver("huishou_get|0|5000");
        // The reply names a quality and a gold amount but no ids, so the client picks the pieces
        // to drop by quality and lock. The green piece left is level 1 and worth 2 × 100 = 200.
        Assert.Equal([2, 3], h.Client.list_wuqi_down.Select(p => p.id));
        Assert.Equal((5000, "5000"), (h.Gloab.jinbi, h.Client.view.Character.Gold.Content));
        Assert.Equal([("白色装备:  0", "0"), ("绿色装备:  1", "200"), ("蓝色装备:  0", "0")], Summary(h));
        Assert.Contains(h.Client.texts_list, t => t.NthText(1)!.Content == "回收成功");
    }

    [Theory]
    [InlineData(0, true, "zidong_huishou|0|False|")]
    [InlineData(1, false, "zidong_huishou|1|True|")]
    [InlineData(2, true, "zidong_huishou|2|False|")]
    public void A_switch_tapped_sends_its_quality_and_new_value(int quality, bool stored, string sent)
    {
        // The harness's login stores white on, green off, blue on.
        using var h = OnRecyclePage();
        var toggle = h.Client.view.Recycle.Switches[quality];
        // Confirms the state from login before the tap, because the command carries the opposite
        // value, written as True or False.
        Assert.Equal(stored, toggle.IsOn);
        toggle.Tap();
        Assert.Equal([sent + Tail], h.SentBeforeProbe());
        h.Deliver("zidong_huishou");
        Assert.Contains(h.Client.texts_list, t => t.NthText(1)!.Content == "恭喜!设置成功!");
    }

    [Fact]
    public void A_second_login_reply_sets_the_switches_without_sending_them()
    {
        using var h = OnRecyclePage();
        // This reply reverses all three switches, so a switch that sent its command on any change
        // would show up here. Only zidong_huishou is ruled out, since a login may send other
        // commands.
        h.Deliver(LoginReply(recycle: "0[1[0"));
        var sent = h.SentBeforeProbe();
        Assert.DoesNotContain(sent, s => s.StartsWith("zidong_huishou"));
        Assert.Equal([false, true, false], h.Client.view.Recycle.Switches.Select(s => s.IsOn));
    }
}
