/*
 * Checks the numbers and texts of an equipment piece, then the panel and slots that show them. The
 * theories call the PieceTexts and PieceGrowth functions directly and need no client. The facts
 * that follow start a playing client, deliver raw server lines whose fields are split by "[", and
 * read the nodes the client filled. The row test sits between the two kinds: it builds rows from
 * plain arguments, with no message.
 */
using Xiake.Content;
using Xiake.Game.Features.Backpack;
using Xiake.Game.Features.Equipment;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Equipment;

public class PieceDetailTests
{
    private const string Grey = "<color=#BA9C80>";

    /// <summary>
    /// The expected texts agree with level x g x m: the armour's def is 10 x 4 x 1.09 = 43.6, cut
    /// to 43, and its hp is five times the uncut product, 218.
    /// </summary>
    [Theory]
    // A weapon of level 10, quality 2: m 100, g 3.
    [InlineData(0, 10, 2, 0, "+60")]
    // An armour of level 10, quality 0, rebirth 5: m 109, g 4; the hp bonus, then the def bonus.
    [InlineData(1, 10, 0, 5, "+218,+43")]
    [InlineData(9, 11, 0, 0, "+11")]
    public void The_main_bonus_follows_slot_level_quality_and_rebirth(int slot, int level, int pinzhi, int zs, string text) =>
        Assert.Equal(text, PieceTexts.MainBonus(slot, level, pinzhi, zs));

    /// <summary>
    /// The lower end is the level and the upper end is the level times g 3, both scaled by the
    /// factor: 10-30 for speed becomes 50-150 for hp and 20-60 for atk.
    /// </summary>
    [Theory]
    [InlineData(PieceGrowth.SpeedFactor, "(10-30)")]
    [InlineData(PieceGrowth.HpFactor, "(50-150)")]
    [InlineData(PieceGrowth.AtkFactor, "(20-60)")]
    public void Ranges_of_a_level_10_quality_2_piece(int factor, string range) =>
        Assert.Equal(Grey + range + "</color>", PieceTexts.Range(10, 2, 0, factor));

    [Theory]
    [InlineData(3, 100)]
    [InlineData(4, 104)]
    [InlineData(5, 109)]
    public void The_rebirth_factor_starts_above_rebirth_3(int zs, int m) => Assert.Equal(m, PieceGrowth.RebirthFactor(zs));

    [Fact]
    public void Rows_fill_from_the_first_with_the_non_zero_attributes_shown_with_the_rebirth_factor()
    {
        // At rebirth 4 the factor is 104, so hp 100 shows as 104 and def 21 as 21, because 21.84
        // is cut down. Zero attributes take no row, so def moves up to the second.
        var rows = PieceTexts.AttributeRows(sudu: 0, hp: 100, atk: 0, def: 21, mat: 0, level: 11, pinzhi: 0, zhuansheng: 4);
        Assert.Equal([("血量:", "104" + Grey + "(55-225)</color>"), ("防御:", "21" + Grey + "(11-45)</color>")], rows);
        Assert.Empty(PieceTexts.AttributeRows(0, 0, 0, 0, 0, 11, 0, 0));
    }

    [Fact]
    public void The_detail_reply_fills_and_shows_the_panel_and_remembers_the_piece()
    {
        using var h = Playing();
        var c = h.Client;
        var panel = c.view.PieceDetail;
        // No field carries the name or the slot; they are looked up from the leading 19. The 77 is
        // the id that the client must remember for later requests about this piece.
        h.Deliver("wuqi_xiangqing|19[2[30[0[0[0[0[90[10[77[1[0[1");
        Assert.True(panel.Panel.IsShown);
        Assert.Equal(("勇者战靴 转+1", "战靴", "11", "精良", "90", "速度:", "+44"),
            (panel.Title.Content, panel.SlotName.Content, panel.Level.Content, panel.Quality.Content, panel.Score.Content,
             panel.BonusLabel.Content, panel.BonusValue.Content));
        Assert.Equal(["速度:", "", "", "", ""], panel.RowLabels.Select(t => t.Content));
        // The top of the speed range, 44, is also the main bonus of these boots, while the rolled
        // speed stays the 30 from the message.
        Assert.Equal("30" + Grey + "(11-44)</color>", panel.RowValues[0].Content);
        Assert.Equal(("解锁", 77, 11), (panel.LockButton.Label!.Content, c.wuqi_id, c.wuqi_level_int));

        h.Platform.Input.TapNode(panel.Panel);
        Assert.False(panel.Panel.IsShown);
    }

    [Fact]
    public void A_piece_outside_the_catalog_shows_placeholders_instead_of_failing()
    {
        using var h = Playing();
        var panel = h.Client.view.PieceDetail;
        // Neither piece 9999 nor quality 9 can be looked up, so both must fall back to a question
        // mark.
        h.Deliver("wuqi_xiangqing|9999[9[1[0[0[0[0[3[0[5[0[0[0");
        Assert.Equal(("? 转+0", "?"), (panel.Title.Content, panel.Quality.Content));
        // The notice text is passed as the failure message, so a failing run prints what the
        // client reported.
        Assert.False(h.Client.view.Notice.Panel.IsShown, h.Client.view.Notice.Message.Content);
    }

    [Fact]
    public void Worn_pieces_are_drawn_in_their_slot_and_a_tap_on_the_equipment_tab_asks_for_the_piece()
    {
        using var h = Playing();
        var c = h.Client;
        h.Platform.Input.TapNode(c.view.Menu.beibao_anniu);
        // The fourth field is the worn slot counted from 1 and the fifth is the piece id: slot 10
        // lands on button 9 with id 8.
        h.Deliver("getwuqi|19[4[0[10[8[1[0[40|0[0[0[1[9[0[0[10|2");
        c.wuqi_chuandai_dis();
        var boots = PieceCell.Of(c.button_weizhiSz[9]);
        Assert.Equal(("勇者战靴", PieceCell.Quality(4), 1f), (boots.Name.Content, boots.Frame.Color, boots.Lock.Color.A));
        // Nothing is worn on button 2, so it shows the name of its slot instead of a piece.
        Assert.Equal("拳套", PieceCell.Of(c.button_weizhiSz[2]).Name.Content);

        h.Platform.Input.TapNode(c.button_weizhiSz[9]);
        h.Platform.Input.TapNode(c.button_weizhiSz[2]);
        // Only the boots' tap sends a request; the tap on the empty slot adds nothing.
        Assert.Equal(["wuqi_xiangqing|8" + Tail], h.SentBeforeProbe());
        Assert.Equal(0, c.beibao_weizhi_Xz);
    }
}
