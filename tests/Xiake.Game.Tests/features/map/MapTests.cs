/*
 * Checks the migration map by feeding `get_qianyi|` replies to a logged-in client and reading the
 * colours of its cells. A reply holds cell states separated by `[`, applied by position to
 * list_cheng. The last test goes the other way: a tapped cell opens the shared confirm dialog, and
 * confirming sends the cell's index to the server.
 */
using Xiake.Game.Platform;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Map;

public class MapTests
{
    /// <summary>
    /// The colour a cell has before a reply paints it; state -1 is expected to paint this same
    /// colour.
    /// </summary>
    private static readonly Color Untouched = Color.FromBytes(255, 255, 255, 200);

    [Theory]
    [InlineData("-2", 0, 0, 0)]
    [InlineData("-1", 255, 255, 255)]
    [InlineData("0", 253, 227, 14)]
    [InlineData("1", 14, 251, 253)]
    [InlineData("2", 50, 253, 14)]
    public void A_cell_takes_the_colour_of_its_state_and_the_centre_is_always_purple(string state, byte r, byte g, byte b)
    {
        using var h = LoggedIn();
        h.Deliver("get_qianyi|" + string.Join('[', Enumerable.Repeat(state, 25)));
        // Cell 3 stands for an ordinary cell, while 12, the middle of 25, must ignore its state.
        Assert.Equal(Color.FromBytes(r, g, b, 200), h.Client.list_cheng[3].NthImage(1)!.Color);
        Assert.Equal(Color.FromBytes(224, 14, 253, 200), h.Client.list_cheng[12].NthImage(1)!.Color);
    }

    [Fact]
    public void A_short_reply_colours_its_cells_and_a_long_or_odd_one_leaves_the_rest()
    {
        using var h = LoggedIn();
        h.Deliver("get_qianyi|0[1[-2");
        Assert.Equal([Color.FromBytes(253, 227, 14, 200), Color.FromBytes(14, 251, 253, 200), Color.FromBytes(0, 0, 0, 200), Untouched],
            h.Client.list_cheng.Take(4).Select(c => c.NthImage(1)!.Color));
        // 7 is not a known state and 30 values run past index 24, so cell 24, which the
        // three-value reply never reached, keeps its first colour.
        h.Deliver("get_qianyi|" + string.Join('[', Enumerable.Repeat("7", 30)));
        Assert.Equal(Untouched, h.Client.list_cheng[24].NthImage(1)!.Color);
    }

    [Theory]
    [InlineData(0, "qianyi|0")]
    [InlineData(24, "qianyi|24")]
    public void A_cell_opens_the_migration_dialog_and_its_confirm_sends_the_move_and_runs_the_bar(int cell, string command)
    {
        using var h = LoggedIn();
        h.Client.get_qianyi();
        // Takes the map request off the peer, so that the next message read is the move itself.
        Assert.Equal("get_qianyi|" + Tail, h.Peer.Next());
        h.Platform.Input.TapNode(h.Client.list_cheng[cell]);
        Assert.Equal(("城镇迁移", "此次迁移会消耗1000金币,连城带人一起迁移到目标坐标."), (h.Client.view.Confirm.Title.Content, h.Client.view.Confirm.Body.Content));
        h.Platform.Input.TapNode(h.Client.view.Confirm.Button);
        Assert.Equal(command + Tail, h.Peer.Next());
        Assert.True(h.Client.view.Travel.Bar.IsShown);
    }
}
