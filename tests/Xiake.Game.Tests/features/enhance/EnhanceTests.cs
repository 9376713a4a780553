/*
 * Checks equipment enhancement, first the texts worked out from slot and level, then the page
 * itself. Tapping a slot selects it, the button sends its index, and the reply reports only the
 * outcome and the gold. The client must therefore remember which slot was sent, since another may
 * be selected before the answer comes.
 */
using Xiake.Game.Features.Enhance;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Enhance;

public class EnhanceTests
{
    /// <summary>
    /// The rows fit a chance of 90 less 7 per level, starting again at level 10: level 9 gives 90 -
    /// 63 = 27. The cost is (level + 1) * 100, and the bonus grows by 0.6% per level, or by 6
    /// points for slot 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "90%", "0% → 0.6%", "100")]
    [InlineData(0, 9, "27%", "5.4% → 6%", "1000")]
    [InlineData(4, 10, "90%", "6% → 6.6%", "1100")]
    [InlineData(2, 3, "69%", "1.8% → 2.4%", "400")]
    // The boots raise speed by whole points.
    [InlineData(9, 3, "69%", "18 → 24", "400")]
    public void Chance_bonus_and_cost_of_a_slot_at_a_level(int slot, int level, string chance, string bonus, string cost) =>
        Assert.Equal((chance, bonus, cost), (EnhanceTexts.Chance(level), EnhanceTexts.Bonus(slot, level), EnhanceTexts.Cost(level)));

    private static ChatHarness OnEnhancementTab()
    {
        var h = Playing();
        h.Platform.Input.TapNode(h.Client.view.Menu.beibao_anniu);
        // The tab can be tapped only once the backpack is open, so this check also covers the step
        // before. The caller owns the harness and disposes it.
        Assert.NotNull(h.Platform.Input.TapNode(h.Client.view.Backpack.Tabs[2]));
        return h;
    }

    [Fact]
    public void The_tab_opens_on_the_weapon_slot_and_a_tapped_slot_is_chosen_with_its_level()
    {
        // The login reply's levels: 3, 2, 0, 5, ...
        using var h = OnEnhancementTab();
        var c = h.Client;
        var page = c.view.Enhance;
        Assert.Equal(("+3", "武器", "69%", "攻击"), (page.Slot.Label!.Content, Name(page), page.Chance.Content, page.Raises.Content));
        Assert.NotNull(h.Platform.Input.TapNode(c.button_weizhiSz[3]));
        Assert.Equal(("+5", "战戒", "55%", "600"), (page.Slot.Label!.Content, Name(page), page.Chance.Content, page.Cost.Content));
        h.Platform.Input.TapNode(page.EnhanceButton);
        // The 3 is the index of the slot, whose level is 5.
        Assert.Equal(["qianghua|3|" + Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void A_late_success_raises_the_slot_that_was_sent_not_the_one_chosen_since()
    {
        using var h = OnEnhancementTab();
        var c = h.Client;
        h.Platform.Input.TapNode(c.button_weizhiSz[1]);
        h.Platform.Input.TapNode(c.view.Enhance.EnhanceButton);
        h.Platform.Input.TapNode(c.button_weizhiSz[4]);
        // The leading 1 means success, not slot 1: a failure sends 0 there. The second field is
        // the new gold balance, not the price.
        h.Deliver("qianghua|1|900");
        // Slot 1 goes from 2 to 3, while slot 4, selected when the reply came, keeps its 1.
        Assert.Equal(("3", "1"), (c.qianghua_sz[1], c.qianghua_sz[4]));
        Assert.Equal(("+3", "+1"), (c.button_weizhiSz[1].Label!.Content, c.view.Enhance.Slot.Label!.Content));
        Assert.Equal((900, "900"), (c.gloab.jinbi, c.view.Character.Gold.Content));
        Assert.Contains("强化成功！", Toasts(c));
    }

    [Fact]
    public void A_failure_keeps_the_level_and_charges_the_gold()
    {
        using var h = OnEnhancementTab();
        var c = h.Client;
        h.Platform.Input.TapNode(c.view.Enhance.EnhanceButton);
        h.Deliver("qianghua|0|50");
        Assert.Equal(("3", 50), (c.qianghua_sz[0], c.gloab.jinbi));
        Assert.Contains("强化失败！", Toasts(c));
    }

    /// <summary>
    /// The slot node holds no name of its own to read directly; it is looked up through the cell
    /// that belongs to it.
    /// </summary>
    private static string Name(EnhancePage page) => Game.Features.Backpack.PieceCell.Of(page.Slot).Name.Content;

    private static List<string> Toasts(Game.Shell.ChatClient c) => [.. c.texts_list.Select(t => t.NthText(1)!.Content)];
}
