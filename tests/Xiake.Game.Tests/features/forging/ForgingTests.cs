/*
 * Checks the forging line on the pet tab and the devouring of pieces that feeds the pet's energy.
 * Each test starts on that tab, delivers server messages, then taps controls or runs ticks, and
 * reads the labels or the message sent back.
 */
using Xiake.Content;
using Xiake.Game.Tests.Features.Pets;
using Xiake.Game.Widgets;
using Xiake.Testing;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Forging;

public class ForgingTests
{
    /// <summary>
    /// A piece of -1 means nothing is being forged, so the energy and seconds sent with it are
    /// ignored. Seconds of -1 mean a piece is set but not started. A piece or quality outside the
    /// tables shows "?".
    /// </summary>
    [Theory]
    [InlineData("-1|3|999|7", "武器锻造:[未锻造]", "倒计时:还没开始锻造", "需要能量:0", -1)]
    [InlineData("12|4|800|-1", "武器锻造:[{0}*传说+7]", "倒计时:还没开始锻造", "需要能量:800", -1)]
    [InlineData("12|4|800|90", "武器锻造:[{0}*传说+7]", "倒计时:90", "需要能量:800", 90)]
    [InlineData("9999|9|800|90", "武器锻造:[?*?+7]", "倒计时:90", "需要能量:800", 90)]
    public void The_pet_line_draws_the_forging(string fields, string piece, string countdown, string needed, int seconds)
    {
        using var h = PetTests.OnThePetTab();
        var f = fields.Split('|');
        h.Deliver($"get_chongwu|1|0|5|{f[0]}|{f[1]}|{f[2]}|{f[3]}|7|0");
        var line = h.Client.view.Forging;
        // The template's name is filled in at run time; expected texts without a placeholder pass
        // through Format unchanged.
        Assert.Equal((string.Format(piece, Catalogs.PieceTemplates[12].name), countdown, needed, seconds),
            (line.Piece.Content, line.Countdown.Content, line.EnergyNeeded.Content, h.Gloab.duanzao_int));
    }

    [Fact]
    public void The_count_down_runs_on_screen_to_ready()
    {
        using var h = PetTests.OnThePetTab();
        h.Deliver("get_chongwu|1|0|5|12|4|800|2|7|0");
        // Fifty ticks make a second: two seconds fall to one here, and the next 51 ticks carry the
        // count to its end.
        h.Platform.Loop.RunTicks(50);
        Assert.Equal("装备领取倒计时:1", h.Client.view.Forging.Countdown.Content);
        h.Platform.Loop.RunTicks(51);
        Assert.Equal(ForgingCountdown.Ready, h.Client.view.Forging.Countdown.Content);
    }

    [Theory]
    [InlineData(6, "锻造刷新", "shuaxin_duanzao|||")]
    [InlineData(7, "开始锻造", "duanzao|||")]
    [InlineData(8, "领取装备", "huoqu_zb||")]
    public void Refresh_start_and_collect_go_through_the_confirm_dialog(int code, string title, string sent)
    {
        using var h = PetTests.OnThePetTab();
        var line = h.Client.view.Forging;
        // The code picks the button and is also the value the tap must leave in xinxi_int, by
        // which the dialog's action is told apart.
        h.Platform.Input.TapNode(code switch { 6 => line.RefreshButton, 7 => line.ForgeButton, _ => line.CollectButton });
        Assert.Equal((code, title), (h.Client.xinxi_int, h.Client.view.Confirm.Title.Content));
        h.Platform.Input.TapNode(h.Client.view.Confirm.Button);
        Assert.Equal(sent + Key + "|" + PlayerId, h.Peer.Next());
    }

    [Fact]
    public void The_devour_rows_are_the_unlocked_pieces_reused_and_a_reply_removes_the_piece()
    {
        using var h = PetTests.OnThePetTab();
        // The sixth field is the lock: 502 has it set, so just 501 and 503 become rows.
        h.Deliver("getwuqi|12[2[0[0[501[0[1[350|3[0[0[0[502[1[0[10|4[1[0[0[503[0[0[20|3");
        h.Platform.Input.TapNode(h.Client.view.Forging.DevourButton);
        Assert.Equal(2, h.Client.list_tunshi_sz.Count(r => r.Alpha == 1f));
        Assert.Equal("  [" + Catalogs.PieceTemplates[12].name + "精良+1] 评分:350", h.Client.list_tunshi_sz[0].NthText(0)!.Content);
        // Filling the list again must reuse the two rows instead of adding two more.
        h.Client.chushi_tunshi();
        Assert.Equal(2, h.Client.list_tunshi_sz.Count);
        // The second row stands for 503, since the locked piece takes no row; the id sent must be
        // that piece's.
        h.Platform.Input.TapNode(h.Client.list_tunshi_sz[1].NthImage(1)!);
        h.Client.tunshi_dianji(2);
        Assert.Equal(["tunshi_dianji|503" + Tail], h.SentBeforeProbe());
        // The reply brings the pet's new energy and the id of the devoured piece, which the client
        // takes out of its backpack.
        h.Deliver("tunshi_dianji|20|503", "shuaxin_duanzao");
        Assert.Equal(("宠物能量:20", 0f), (h.Client.view.Pets.Energy.Content, h.Client.view.Devour.Panel.Alpha));
        Assert.DoesNotContain(h.Client.list_wuqi_down, p => p.id == 503);
        Assert.Contains("吞噬成功", Skills.SkillsTests.Toasts(h));
        Assert.Contains("刷新成功", Skills.SkillsTests.Toasts(h));
    }
}
