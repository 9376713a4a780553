/*
 * Drives the pet tab of the backpack, from its two sub-tabs to the confirm dialogs and the skill
 * detail. OnThePetTab gets there by real taps and takes the first request off the peer. Tests then
 * deliver pet, skill or rating replies and compare the page texts, which are rebuilt from the
 * values the client keeps. What a button does depends on those values, so the reply has to come
 * before the tap.
 */
using Xiake.Game.Platform;
using Xiake.Testing;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Pets;

public class PetTests
{
    /// <summary>
    /// The caller disposes the harness. The `get_chongwu||` request is already read, so the next
    /// message belongs to the test.
    /// </summary>
    internal static ChatHarness OnThePetTab()
    {
        var h = Playing();
        h.Platform.Input.TapNode(h.Client.view.Menu.beibao_anniu);
        h.Platform.Input.TapNode(h.Client.view.Backpack.Tabs[4]);
        Assert.Equal("get_chongwu||" + Tail, h.Peer.Next());
        return h;
    }

    [Fact]
    public void The_pet_tab_opens_on_the_information_and_the_sub_tabs_switch_pages_markers_and_requests()
    {
        using var h = OnThePetTab();
        var page = h.Client.view.Pets;
        // Both pages stay in place and are switched by alpha; the chosen tab carries a half-grey
        // marker and the other a clear one.
        Assert.Equal((1f, 0f), (page.Pages[0].Alpha, page.Pages[1].Alpha));
        Assert.Equal(Color.FromGrey(127 / 255f), page.Tabs[0].NthImage(1)!.Color);
        h.Platform.Input.TapNode(page.Tabs[1]);
        Assert.Equal("get_chongwu2||" + Tail, h.Peer.Next());
        Assert.Equal((0f, 1f), (page.Pages[0].Alpha, page.Pages[1].Alpha));
        Assert.Equal((Color.Clear, Color.FromGrey(127 / 255f)), (page.Tabs[0].NthImage(1)!.Color, page.Tabs[1].NthImage(1)!.Color));
        // Leaving and entering the tab again starts on the information.
        h.Platform.Input.TapNode(h.Client.view.Backpack.Tabs[0]);
        h.Platform.Input.TapNode(h.Client.view.Backpack.Tabs[4]);
        // The tab was left on sub-tab 1, so the index has to be put back to 0. Reading this
        // request next also shows that the first backpack tab sent none.
        Assert.Equal((0, "get_chongwu||" + Tail), (h.Client.chongwu_int, h.Peer.Next()));
    }

    [Fact]
    public void Without_a_pet_the_button_opens_it_and_after_the_pet_line_it_upgrades_it()
    {
        using var h = OnThePetTab();
        var page = h.Client.view.Pets;
        // The server's answer for a player without a pet; it carries no fields.
        h.Deliver("get_chongwun");
        h.Platform.Input.TapNode(page.OpenButton);
        Assert.Equal(("开通宠物", "转生大于一次的玩家可以免费开通宠物."), (h.Client.view.Confirm.Title.Content, h.Client.view.Confirm.Body.Content));
        h.Platform.Input.TapNode(h.Client.view.Confirm.Button);
        Assert.Equal("kaitong_chongwu||" + Tail, h.Peer.Next());
        // The level is 3, the rating 2, the energy 450 and the experience the last field, 77.
        // Having a pet turns the same button from opening into upgrading.
        h.Deliver("get_chongwu|3|2|450|-1|0|0|-1|0|77");
        Assert.Equal(("宠物 Lv:3", "宠物评级:2", "宠物经验:77", "宠物能量:450", "升级"),
            (page.Level.Content, page.Rating.Content, page.Experience.Content, page.Energy.Content, page.OpenButton.Label!.Content));
        h.Platform.Input.TapNode(page.OpenButton);
        Assert.Equal(("宠物升级", "给你的宠物升升级吧."), (h.Client.view.Confirm.Title.Content, h.Client.view.Confirm.Body.Content));
    }

    [Theory]
    [InlineData("get_chongwu2|0[4", 0, "升级品质(需要1000碎片):")]
    [InlineData("hongwu_shenghu_pz|3", 3, "升级品质(需要4000碎片):")]
    public void The_rating_and_the_fragment_cost_follow_the_replies(string reply, int rating, string quality)
    {
        using var h = OnThePetTab();
        h.Deliver(reply);
        var page = h.Client.view.Pets;
        // Both rows fit a cost of (rating + 1) * 1000: rating 0 needs 1000 fragments and rating 3
        // needs 4000.
        Assert.Equal((rating, "宠物评级:" + rating, quality), (h.Gloab.chongwu_pj, page.SkillRating.Content, page.QualityText.Content));
    }

    [Fact]
    public void A_shorter_skill_line_keeps_the_other_pet_skills_and_the_buttons_open_the_pet_detail()
    {
        using var h = OnThePetTab();
        h.Deliver("get_chongwu2|1[2[3[4[0[0[0[0[0[0[0[0");
        // Holds one level, so only skill 0 changes, from 1 to 5; skills 1 and 3 keep their 2 and
        // 4.
        h.Deliver("get_chongwu2|5");
        Assert.Equal(["驱散 Lv:5", "彗星 Lv:2", "免暴 Lv:4"], new[] { 0, 1, 3 }.Select(i => h.Client.list_jineng_cw[i].NthText(0)!.Content));
        // The skills are on the second page, which has to be showing before one can be tapped.
        h.Platform.Input.TapNode(h.Client.view.Pets.Tabs[1]);
        h.Platform.Input.TapNode(h.Client.list_jineng_cw[1]);
        Assert.Equal((1, 1, "升级需要消耗元宝:600"), (h.Client.jineng_int, h.Client.jineng_lx, h.Client.view.SkillDetail.Cost.Content));
        h.Platform.Input.TapNode(h.Client.view.Pets.QualityButton);
        // One request comes from the sub-tab and one from the quality button; opening the skill
        // detail sends nothing.
        Assert.Equal(["get_chongwu2||" + Tail, "chongwu_shenghu_pz|" + Tail], h.SentBeforeProbe());
    }
}
