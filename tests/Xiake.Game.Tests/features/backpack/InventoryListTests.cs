/*
 * Checks how the client keeps its items and equipment and draws them in the backpack grid. Server
 * messages fill list_wupin with item stacks, list_wuqi_down with pieces in the backpack and
 * list_wuqi_up with worn ones; the drawing methods then put a list into the cells of list_button,
 * which PieceCell reads back. Items and pieces share those cells, so a message about one kind must
 * not redraw over the other. Messages may also overlap or arrive early, so entries are matched by
 * id.
 */
using Xiake.Game.Features.Backpack;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Backpack;

public class InventoryListTests
{
    /// <summary>
    /// Builds one piece as the server sends it, with its fields joined by [. Piece(0, 1, 0, 0, 7)
    /// gives "0[1[0[0[7[0[0[40", where 7 is the id.
    /// </summary>
    private static string Piece(int wid, int pinzhi, int jiage, int shiyong, int id, int suo = 0, int zs = 0) =>
        $"{wid}[{pinzhi}[{jiage}[{shiyong}[{id}[{suo}[{zs}[40";

    private static ChatHarness InBackpack()
    {
        var h = Playing();
        h.Platform.Input.TapNode(h.Client.view.Menu.beibao_anniu);
        return h;
    }

    [Fact]
    public void The_item_list_asks_for_the_equipment_which_splits_into_worn_and_backpack_without_listed_pieces()
    {
        using var h = InBackpack();
        var c = h.Client;
        // A stack is its id, wid and count, so "1[0[3" is stack 1 with three of wid 0. The client
        // answers this list by asking for the equipment.
        h.Deliver("getwupin|1[0[3|2[4[1");
        Assert.Equal([(0, 3), (4, 1)], c.list_wupin.Select(s => (s.wid, s.count)));
        Assert.Equal("getwuqi||" + Tail, h.Peer.Next());

        // Piece 8 has shiyong 2 and goes to the worn list. Piece 9 has a price of 5, so it is on
        // sale and goes to neither list. Piece 10 has a price of -1, which does not count as
        // listed, and stays in the backpack. The closing 4 is the number of pieces.
        h.Deliver("getwuqi|" + Piece(0, 1, 0, 0, 7) + "|" + Piece(1, 2, 0, 2, 8) + "|" + Piece(3, 0, 5, 0, 9) + "|" + Piece(9, 0, -1, 0, 10, suo: 1, zs: 2) + "|4");
        Assert.Equal([7, 10], c.list_wuqi_down.Select(p => p.id));
        Assert.Equal([8], c.list_wuqi_up.Select(p => p.id));

        c.wuqi_down_dis();
        var marked = PieceCell.Of(c.list_button[1]);
        Assert.Equal(("传统战靴", 1f, 1f, "2"), (marked.Name.Content, marked.Marker.Color.A, marked.Lock.Color.A, marked.Rebirth.Content));
        Assert.Equal(0f, PieceCell.Of(c.list_button[0]).Marker.Color.A);
    }

    [Fact]
    public void A_drop_reported_before_the_lists_arrive_is_held_once()
    {
        using var h = InBackpack();
        var c = h.Client;
        // Piece 7 and stack 3 are reported first and come again in the lists, while piece 8 is in
        // the list first and is reported afterwards. Either order must leave one entry for each
        // id.
        h.Deliver("wuqi_add|" + Piece(0, 0, 0, 0, 7), "wupin_add|3[1[2|2");
        h.Deliver("getwupin|3[1[2|4[0[1", "getwuqi|" + Piece(0, 0, 0, 0, 7) + "|" + Piece(1, 0, 0, 0, 8) + "|2", "wuqi_add|" + Piece(0, 0, 0, 0, 8));
        Assert.Equal([7, 8], c.list_wuqi_down.Select(p => p.id));
        Assert.Equal([3, 4], c.list_wupin.Select(s => s.id));
    }

    [Fact]
    public void An_equipment_list_of_two_fields_adds_nothing()
    {
        using var h = InBackpack();
        // The command and one piece make two fields; the closing count that the other lists carry
        // is absent, and the piece is not taken in.
        h.Deliver("getwuqi|" + Piece(0, 1, 0, 0, 7));
        Assert.Empty(h.Client.list_wuqi_down);
    }

    [Fact]
    public void Counts_add_to_every_stack_of_a_kind_and_a_set_count_of_0_stays_as_X0()
    {
        using var h = InBackpack();
        var c = h.Client;
        h.Deliver("getwupin|1[7[3|2[7[1|3[4[2");
        h.Platform.Input.TapNode(c.view.Backpack.Tabs[1]);
        // wupin_add2 adds its number to both stacks of wid 7, so 3 and 1 become 8 and 6, while the
        // stack of wid 4 keeps its 2.
        h.Deliver("wupin_add2|7|5");
        Assert.Equal([8, 6, 2], c.list_wupin.Select(s => s.count));
        // wupin_jian carries the new count and not the amount to take away. At 0 the stacks keep
        // their cells and show X0.
        h.Deliver("wupin_jian|7|0");
        Assert.Equal(["X0", "X0", "X2"], c.list_button.Take(3).Select(b => PieceCell.Of(b).Second.Content));
        Assert.Equal("物品", c.view.Backpack.GridTitle.Content);
    }

    [Fact]
    public void An_item_count_arriving_on_the_equipment_tab_leaves_the_pieces_drawn()
    {
        using var h = InBackpack();
        var c = h.Client;
        h.Deliver("getwupin|1[7[3");
        h.Deliver("wuqi_add|" + Piece(0, 0, 0, 0, 7));
        c.wuqi_down_dis();
        // The three messages change items while the grid shows equipment. The lists may change,
        // but drawing them now would put stacks over the pieces.
        h.Deliver("wupin_jian|7|1", "wupin_add|2[4[1|1", "wupin_add2|7|2");
        Assert.Equal(("传统武器", ""), (PieceCell.Of(c.list_button[0]).Name.Content, PieceCell.Of(c.list_button[0]).Second.Content));
        Assert.Equal("", PieceCell.Of(c.list_button[1]).Name.Content);

        h.Platform.Input.TapNode(c.list_button[0]);
        // The tap still asks for piece 7, so the cell acts on what it shows. The getwuqi request
        // before it was the answer to the item list.
        Assert.Equal(["getwuqi||" + Tail, "wuqi_xiangqing|7" + Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void The_grid_grows_past_42_cells_and_blanks_what_is_left_after_pieces_go()
    {
        using var h = InBackpack();
        var c = h.Client;
        for (int i = 0; i < 43; i++) c.list_wuqi_down.Add(new Xiake.Game.State.wuqi { id = i, wid = 10, pinzhi = 1, suo = 1 });
        c.wuqi_down_dis();
        Assert.Equal(43, c.list_button.Count);
        // Leaves the pieces at 0, 1 and 2. The grid keeps its 43 cells, so those from 3 on have to
        // be blanked or they would go on showing pieces that are gone.
        c.list_wuqi_down.RemoveRange(3, 40);
        c.wuqi_down_dis();
        Assert.Equal(43, c.list_button.Count);
        Assert.All(c.list_button.Skip(3), b => Assert.Equal(("", 0f), (PieceCell.Of(b).Name.Content, PieceCell.Of(b).Lock.Color.A)));
        Assert.Equal("勇者武器", PieceCell.Of(c.list_button[2]).Name.Content);

        // A tap on the 43rd cell, now blank, asks for nothing.
        h.Platform.Input.TapNode(c.list_button[42]);
        Assert.Empty(h.SentBeforeProbe());
    }

    [Fact]
    public void A_removed_worn_piece_leaves_its_slot_blank()
    {
        using var h = InBackpack();
        var c = h.Client;
        // The worn position counts from 1 and the slots from 0, so a shiyong of 10 is drawn in
        // slot 9.
        h.Deliver("getwuqi|" + Piece(19, 3, 0, 10, 8) + "|1");
        c.wuqi_chuandai_dis();
        Assert.Equal("勇者战靴", PieceCell.Of(c.button_weizhiSz[9]).Name.Content);
        h.Deliver("wuqi_delet|8");
        Assert.Empty(c.list_wuqi_up);
        // An empty slot is not without text: it falls back to the name of its kind, 战靴, with the
        // blank frame colour.
        Assert.Equal(("战靴", PieceCell.Blank), (PieceCell.Of(c.button_weizhiSz[9]).Name.Content, PieceCell.Of(c.button_weizhiSz[9]).Frame.Color));
    }
}
