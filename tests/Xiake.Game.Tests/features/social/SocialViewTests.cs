/*
 * Checks the social pages of the game client: rankings, mail, the player list, the alliance pages
 * and the confirm dialog. A test calls a client method as a button would, compares the commands
 * that left with the expected text, then delivers a server reply and reads the state lists and
 * view texts it changed. Replies split records with "|" and, on most pages, fields with "[". The
 * order inside a test matters, because later replies are checked against rows and lists that
 * earlier ones filled.
 */
using Xiake.Content;
using Xiake.Game.State;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Social;

public class SocialViewTests
{
    [Fact]
    public void A_board_request_selects_its_tab_and_its_reply_fills_fifteen_rows()
    {
        using var h = Playing();
        var c = h.Client;
        c.paihang_get(2);
        Assert.Equal(["paihang_get|2" + Tail], h.SentBeforeProbe());
        var selected = Xiake.Game.Platform.Color.FromGrey(67 / 255f);
        // The chosen tab is known only by its grey, 67/255, so argument 2 has to darken the third
        // tab and leave the first two alone.
        Assert.Equal([false, false, true], c.view.Ranking.Tabs.Select(t => t.Color == selected));

        // Entry i carries the name 甲i and the amount 100 - i, so entry 1 shows 99 and entry 15, in
        // the last row checked, shows 85. The list still keeps all twenty entries.
        h.Deliver("paihang_get1|" + string.Join("|", Enumerable.Range(1, 20).Select(i => $"甲{i}[{i}[{100 - i}")));
        Assert.Equal(20, c.ph_jinbi.Count);
        Assert.Equal("  名称:甲1      金币:99", c.list_paihang_b[0].NthText(0)!.Content);
        Assert.Equal("  名称:甲15      金币:85", c.list_paihang_b[14].NthText(0)!.Content);

        // A single entry follows a longer list on purpose: row 1 held 甲2 a moment ago and must now
        // be blank, so a shorter reply has to clear the rows it does not fill.
        h.Deliver("paihang_get2|乙[3[40");
        Assert.Equal(40, Assert.Single(c.ph_level).level);
        Assert.Equal("  名称:乙      等级:40", c.list_paihang_b[0].NthText(0)!.Content);
        Assert.Equal("", c.list_paihang_b[1].NthText(0)!.Content);
    }

    [Fact]
    public void Claiming_sends_the_first_mail_and_its_reply_sets_the_balances_removes_it_and_shows_the_next()
    {
        using var h = Playing();
        var c = h.Client;
        // With no mail there is no first id to claim, so the call must send nothing.
        c.lingqu_youjian();
        Assert.Empty(h.SentBeforeProbe());

        // Mails are "id^title". The ninth entry has no "^" and is dropped without losing the eight
        // before it, which is why the count is 8.
        h.Deliver("youjian_get|" + string.Join("|", Enumerable.Range(1, 8).Select(i => $"{i}^信{i}")) + "|坏的");
        Assert.Equal(8, c.list_youjian.Count);
        Assert.Equal("信6", c.view.Mail.Rows[5].Content);
        c.lingqu_youjian();
        Assert.Equal(["lingqu_youjian|1|" + Tail], h.SentBeforeProbe());

        // Mail 1 leaves the front of the list and the rest move up one, so row 5 changes from 信6
        // to 信7. The balances come from name=value pairs.
        h.Deliver("lingqu_youjian|jinbi=1100,vevivibi=10,wupin=3");
        Assert.Equal((1100, 10), (c.gloab.jinbi, c.gloab.vevivibi));
        Assert.Equal("信7", c.view.Mail.Rows[5].Content);
        Assert.Equal(7, c.list_youjian.Count);
    }

    [Fact]
    public void A_claim_reply_on_an_empty_mailbox_updates_the_balance_and_keeps_playing()
    {
        using var h = Playing();
        h.Deliver("lingqu_youjian|jinbi=5");
        Assert.Equal(5, h.Client.gloab.jinbi);
        Assert.Empty(h.Client.list_youjian);
        Assert.False(h.Client.view.Notice.Panel.IsShown);
    }

    [Fact]
    public void The_player_list_pages_shows_its_rows_and_follows_the_first_and_last_page_replies()
    {
        using var h = Playing();
        var c = h.Client;
        c.qitawanjia_dis();
        // Four players for six row panels: the last two must be hidden. The last number of 丙 is 3,
        // which the row shows as 3/3 deaths.
        h.Deliver("wanjia_get|甲[10002[1|乙[10003[0|丙[10004[3|丁[10005[0");
        var list = c.view.Players;
        Assert.Equal([true, true, true, true, false, false], list.RowPanels.Select(r => r.IsShown));
        Assert.Equal(("  丙", "死亡次数:3/3"), (list.Names[2].Content, list.Deaths[2].Content));

        c.wanjia_get(-1);
        c.touxi(1);
        // Row 1 holds 乙, so touxi(1) sends the id 10003. Row 5 is empty, and the call for it adds
        // no command to the list checked below.
        c.touxi(5);
        Assert.Equal(["wanjia_get|0" + Tail, "wanjia_get|-1" + Tail, "touxi|10003" + Tail], h.SentBeforeProbe());
        // Both page-limit replies are checked against qitawanjia_int, which must be back at 0
        // after a step in either direction.
        h.Deliver("wanjia_get1");
        Assert.Equal(0, c.qitawanjia_int);
        c.wanjia_get(1);
        h.Deliver("wanjia_get2");
        Assert.Equal(0, c.qitawanjia_int);
    }

    [Fact]
    public void The_alliance_page_and_battle_page_take_their_fields_and_the_donation_removes_only_unlocked_top_pieces()
    {
        using var h = Playing();
        var c = h.Client;
        // Numbered texts show where a field lands: t1 to t10 go to Info, t11 and t13 to the
        // summaries, t21 and t22 to row 5, and the closing 30 to juan_int.
        h.Deliver("liameng_get|" + string.Join("|", Enumerable.Range(1, 22).Select(i => "t" + i)) + "|30");
        Assert.Equal(("t1", "t10"), (c.view.Alliance.Info[0].Content, c.view.Alliance.Info[9].Content));
        Assert.Equal(("t11", "t13"), (c.view.Alliance.Summaries[0].Content, c.view.Alliance.Summaries[1].Content));
        Assert.Equal(("t21", "t22"), (c.view.Alliance.Rows[5].NthText(1)!.Content, c.view.Alliance.Rows[5].NthText(3)!.Content));
        Assert.Equal(30, c.juan_int);

        // The fourth field, 0, is the remaining count. Being zero, it makes lm_battle ask for
        // confirmation with the text about the 10000 gold cost.
        h.Deliver("lianmeng_battle_chushi|120[95|7|0|今日已战3场");
        var b = c.view.AllianceBattle;
        Assert.Equal(("  神盟积分:120", "  魔盟积分:95", "剩余次数:0"), (b.GodScore.Content, b.DemonScore.Content, b.Remaining.Content));
        c.lm_battle(2);
        Assert.Equal("由于你没有次数,因此会消耗10000金币,胜利获得5积分,失败获得3积分.", c.view.Confirm.Body.Content);

        // Only the unlocked quality 5 pieces with wid 0 and 1 go. Wid 2 stays because it is
        // locked, wid 10 although it is unlocked and of quality 5, and wid 3 because its quality
        // is 4.
        c.list_wuqi_up.AddRange([Piece(5, 0, 0), Piece(5, 1, 0), Piece(5, 2, 1), Piece(5, 10, 0), Piece(4, 3, 0)]);
        h.Deliver("juanXian_send");
        Assert.Equal([2, 10, 3], c.list_wuqi_up.Select(p => p.wid));
    }

    [Fact]
    public void The_donation_redraws_the_worn_slots_so_a_donated_piece_leaves_its_slot_empty()
    {
        using var h = Playing();
        var c = h.Client;
        // The first piece is worn in slot 0 and unlocked, the second in slot 1 and locked. After
        // the donation slot 0 falls back to its position name, while slot 1 still shows its piece.
        c.list_wuqi_up.AddRange([new wuqi { pinzhi = 5, wid = 0, shiyong = 1 }, new wuqi { pinzhi = 5, wid = 1, shiyong = 2, suo = 1 }]);
        c.wuqi_chuandai_dis();
        h.Deliver("juanXian_send");
        var slots = c.button_weizhiSz.Take(2).Select(s => Xiake.Game.Features.Backpack.PieceCell.Of(s).Name.Content);
        Assert.Equal([FixedTables.weizhiname_sz[0], Catalogs.PieceTemplates[1].name], slots);
    }

    [Fact]
    public void Code_zero_has_its_own_opener_so_it_never_confirms_what_an_earlier_opener_stored()
    {
        using var h = Playing();
        var c = h.Client;
        // Opened first so that its stored code is there to be overwritten; confirming afterwards
        // must send juan_gong and nothing from this earlier dialog.
        c.fagongzi();
        c.juan_gong_dis();
        Assert.Equal(("捐献贡献", 0), (c.view.Confirm.Title.Content, c.xinxi_int));
        c.xinxi_queren_send();
        Assert.Equal(["juan_gong|" + Tail], h.SentBeforeProbe());
    }

    private static wuqi Piece(int quality, int wid, int locked) => new() { pinzhi = quality, wid = wid, suo = locked };
}
