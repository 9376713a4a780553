/*
 * Checks what a player can do with a weapon or armour piece: the commands sent from the detail
 * panel, the breakthrough and confirm dialogs, and the way replies change the lists of worn and
 * carried pieces. Most tests start from WithWeaponOpen, which fills the lists and then opens piece
 * 7. The panel's actions work on the piece shown there, and they need it to be among the player's
 * own. The last three tests call the dialog texts directly, without a client.
 */
using Xiake.Game.Features.Weapons;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Weapons;

public class WeaponActionTests
{
    // A backpack weapon (id 7), a worn armour (id 8) and the weapon open in the detail panel.
    private static ChatHarness WithWeaponOpen()
    {
        var h = Playing();
        h.Platform.Input.TapNode(h.Client.view.Menu.beibao_anniu);
        // The id is the fifth [ field of a getwuqi record and the tenth of wuqi_xiangqing. Both
        // say 7, which ties the panel to a piece in the list. The fourth field of a record is its
        // slot, 0 for a carried piece and 2 for the armour.
        h.Deliver("getwuqi|0[1[0[0[7[0[0[40|1[0[0[2[8[0[0[50|2", "wuqi_xiangqing|0[1[0[0[3[0[0[40[0[7[0[0[0");
        return h;
    }

    public static TheoryData<string, string> Buttons => new()
    {
        { "chuandai_b", "chuandai|7|" },
        { "chushou_b", "chushou_wuqi|7|" },
        { "suoding_b", "wuqi_suoding|7|" },
        { "xilian_b", "xilian|7|" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_of_the_panel_sends_its_exact_command_for_the_piece_shown(string button, string head)
    {
        using var h = WithWeaponOpen();
        Assert.NotNull(h.Platform.Input.TapNode(h.Client.view.PieceDetail.Panel.Find(button)!));
        Assert.Equal([head + Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void Breakthrough_uses_the_gems_of_the_slider_and_the_confirm_actions_send_after_their_dialog()
    {
        using var h = WithWeaponOpen();
        var c = h.Client;
        var input = h.Platform.Input;
        var tupo = c.view.Breakthrough;
        input.TapNode(c.view.PieceDetail.BreakthroughButton);
        Assert.Equal(("当前突破概率:25%", "使用血色宝石:0"), (tupo.Chance.Content, tupo.Gems.Content));
        // The chance starts at 25% and the full slider uses 25 gems, which add 2% each: 25 + 25 *
        // 2 = 75.
        tupo.Slider.Value = 1f;
        Assert.Equal(("当前突破概率:75%", "使用血色宝石:25"), (tupo.Chance.Content, tupo.Gems.Content));
        // Half of 25 gems is 12.5, and the command below carries the whole number 12.
        tupo.Slider.Value = 0.5f;
        input.TapNode(tupo.Confirm);
        Assert.False(tupo.Panel.IsShown);

        input.TapNode(c.view.PieceDetail.ConvertButton);
        Assert.Equal("武器转换", c.view.Confirm.Title.Content);
        input.TapNode(c.view.Confirm.Button);
        // Confirming sends the command even when the dialog says the piece does not qualify; the
        // text informs and does not hold the command back.
        input.TapNode(c.view.PieceDetail.DismantleButton);
        Assert.Equal("此物品不能分解.", c.view.Confirm.Body.Content);
        input.TapNode(c.view.Confirm.Button);
        input.TapNode(c.view.PieceDetail.AscendButton);
        Assert.Equal("此武器不能升阶.", c.view.Confirm.Body.Content);
        input.TapNode(c.view.Confirm.Button);
        Assert.Equal(["tupo|7|12" + Tail, "zhuanhuan|7|" + Tail, "guangming_fenjie|7|" + Tail, "guangming_shengjie|7|" + Tail],
            h.SentBeforeProbe());
    }

    [Fact]
    public void A_piece_that_is_not_the_players_gets_no_command_and_no_dialog()
    {
        using var h = WithWeaponOpen();
        var c = h.Client;
        // A piece opened elsewhere, as a market listing is.
        foreach (var button in new[] { "chuandai_b", "chushou_b", "suoding_b", "xilian_b", "tupo_b", "zhuanhuan_b", "fenjie_b", "shengjie_b" })
        {
            // Id 555 is in neither of the player's lists. The piece is delivered again before each
            // tap, so every button meets the same open panel.
            h.Deliver("wuqi_xiangqing|0[1[0[0[3[0[0[40[0[555[0[0[0");
            h.Platform.Input.TapNode(c.view.PieceDetail.Panel.Find(button)!);
        }
        Assert.False(c.view.Confirm.Panel.IsShown);
        Assert.False(c.view.Breakthrough.Panel.IsShown);
        Assert.Empty(h.SentBeforeProbe());
    }

    /// <summary>
    /// The open piece scores 40. Target 41 is not reached, so the refine is sent, and target 40 is
    /// reached, so the toast shows instead. Zero counts as no target, although a score of 40 is
    /// above it.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("abc", true)]
    [InlineData("41", true)]
    [InlineData("40", false)]
    [InlineData("0", true)]
    public void The_refine_target_stops_refining_once_the_score_reaches_it_and_a_non_number_is_no_target(string target, bool sent)
    {
        using var h = WithWeaponOpen();
        var c = h.Client;
        c.view.PieceDetail.RefineTarget.Text = target;
        h.Platform.Input.TapNode(c.view.PieceDetail.RefineButton);
        Assert.Equal(sent ? ["xilian|7|" + Tail] : [], h.SentBeforeProbe());
        Assert.Equal(!sent, c.texts_list.Any(t => t.NthText(1)!.Content == "达到目标分数啦"));
    }

    [Fact]
    public void Equipping_moves_the_piece_to_its_slot_and_sends_back_the_one_worn_there()
    {
        using var h = WithWeaponOpen();
        var c = h.Client;
        // The fields are the piece's id and its slot. The piece leaves the carried list and goes
        // to the end of the worn one, and the panel closes.
        h.Deliver("chuandai|7|1");
        Assert.Equal([(8, 2), (7, 1)], c.list_wuqi_up.Select(p => (p.id, p.shiyong)));
        Assert.Empty(c.list_wuqi_down);
        Assert.False(c.view.PieceDetail.Panel.IsShown);

        c.list_wuqi_down.Add(new Xiake.Game.State.wuqi { id = 9, wid = 1 });
        // A fourth field names the piece that had the slot: 8 goes back to the carried list with
        // shiyong 0 while 9 takes slot 2.
        h.Deliver("chuandai|9|2|8");
        Assert.Equal([7, 9], c.list_wuqi_up.Select(p => p.id));
        Assert.Equal([(8, 0)], c.list_wuqi_down.Select(p => (p.id, p.shiyong)));

        h.Deliver("xiexia|9");
        Assert.Equal([8, 9], c.list_wuqi_down.Select(p => p.id));
        // Slots count from 1 and their cells from 0, so index 1 is slot 2, which piece 9 has just
        // left.
        Assert.Equal("战甲", Game.Features.Backpack.PieceCell.Of(c.button_weizhiSz[1]).Name.Content);
    }

    [Fact]
    public void Replies_patch_the_piece_shown_sale_pays_and_a_failed_breakthrough_destroys_it()
    {
        using var h = WithWeaponOpen();
        var c = h.Client;
        // These replies carry no id, so they change the piece last opened in the panel, 7.
        h.Deliver("wuqi_suoding|1");
        Assert.Equal(1, c.list_wuqi_down[0].suo);
        h.Deliver("tupo", "guangming_shengjie");
        Assert.Equal((2, 1), (c.list_wuqi_down[0].pinzhi, c.list_wuqi_down[0].zhuansheng));
        h.Deliver("zhuanhuan|4");
        Assert.Equal(4, c.list_wuqi_down[0].wid);
        // A converted piece has new details, so the client asks for them again by id.
        Assert.Equal("wuqi_xiangqing|7" + Tail, h.Peer.Next());
        h.Deliver("tupo2");
        Assert.Empty(c.list_wuqi_down);
        Assert.Equal("", Game.Features.Backpack.PieceCell.Of(c.list_button[0]).Name.Content);
        Assert.Contains("遗憾,突破失败!", c.texts_list.Select(t => t.NthText(1)!.Content));

        // The sale reply brings the new gold total and no id, so piece 7 has to be back in the
        // list for the sale to remove it.
        c.list_wuqi_down.Add(new Xiake.Game.State.wuqi { id = 7 });
        h.Deliver("chushou_wuqi|1234");
        Assert.Empty(c.list_wuqi_down);
        Assert.Equal((1234, "1234"), (c.gloab.jinbi, c.view.Character.Gold.Content));
    }

    [Fact]
    public void A_refine_reply_redraws_the_rows_and_score_and_keeps_the_panel_open()
    {
        using var h = WithWeaponOpen();
        var c = h.Client;
        // The result goes to three places that must agree: the panel's rows and score, the carried
        // piece and the gold, here 88. The second row's label is empty because the piece has one
        // attribute.
        h.Deliver("xilian|d|0|3|0|0|3|88|0");
        var panel = c.view.PieceDetail;
        Assert.True(panel.Panel.IsShown);
        Assert.Equal(("攻击:", "3<color=#BA9C80>(2-4)</color>", "", "3", 88), (panel.RowLabels[0].Content, panel.RowValues[0].Content,
            panel.RowLabels[1].Content, panel.Score.Content, c.gloab.jinbi));
        Assert.Equal((3, 3), (c.list_wuqi_down[0].atk, c.wuqi_pingfen_int));
    }

    /// <summary>
    /// The cost is the level taken up to the next ten: 45 costs 50, 1 costs 10 and 201 costs 210.
    /// </summary>
    [Theory]
    [InlineData(45, "50")]
    [InlineData(1, "10")]
    [InlineData(201, "210")]
    public void Convert_text(int level, string cost) =>
        Assert.Equal(("武器转换", "武器转换可以把武器随机转换成任何部位的武器,需要消耗元宝:" + cost + "个"), WeaponConfirmTexts.Convert(level));

    /// <summary>
    /// The second case differs from the first in pinzhi alone, 4 instead of 5, and that is enough
    /// to refuse. The third keeps pinzhi 5 and lowers both level and zs.
    /// </summary>
    [Theory]
    [InlineData(201, 5, 4, "分解后获得原石:10个")]
    [InlineData(201, 4, 4, "此物品不能分解.")]
    [InlineData(171, 5, 0, "此物品不能分解.")]
    public void Dismantle_text(int level, int pinzhi, int zs, string body) =>
        Assert.Equal(("武器分解", body), WeaponConfirmTexts.Dismantle(level, pinzhi, zs));

    /// <summary>
    /// The texts change between zs 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(3, "升阶需要原石:10个")]
    [InlineData(2, "此武器不能升阶.")]
    public void Ascend_text(int zs, string body) => Assert.Equal(("光明升阶", body), WeaponConfirmTexts.Ascend(zs));
}
