/*
 * Exercises the skill page, the skill and pet detail panel, the reset question and the talent
 * panel, by tapping controls, reading the commands sent and delivering replies. Skill and pet
 * upgrades share one panel and the same two upgrade methods, and the form opened last decides
 * which command goes out. Levels received earlier stay in the client, so a later reply is applied
 * on top of them.
 */
using Xiake.Content;
using Xiake.Testing;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Skills;

public class SkillsTests
{
    /// <summary>
    /// Opens the page by its tab and takes the request it sends, so a test's own commands come
    /// first in what is read next.
    /// </summary>
    private static ChatHarness OnTheSkillPage()
    {
        var h = Playing();
        h.Client.xitong_dis();
        h.Platform.Input.TapNode(h.Client.view.System.Tabs[9]);
        Assert.Equal("zhuansheng_get|" + Tail, h.Peer.Next());
        return h;
    }

    /// <summary>
    /// Points left are the total minus the twelve skill levels: 17 - 1 - 2 = 14. The last row
    /// carries a thirteenth value of 5, which is ignored, so all 10 points remain.
    /// </summary>
    [Theory]
    [InlineData(100, "15|0[0[0[0[0[0[0[0[0[0[0[0", "当前转生次数:3", "剩余技能点:15")]
    [InlineData(109, "17|1[0[0[0[0[0[0[0[0[0[0[2", "当前转生次数:3", "剩余技能点:14")]
    [InlineData(37, "10|0[0[0[0[0[0[0[0[0[0[0[0[5", "当前转生次数:2", "剩余技能点:10")]
    public void The_page_shows_the_rebirths_and_the_points_left(int level, string reply, string rebirths, string left)
    {
        using var h = OnTheSkillPage();
        h.Gloab.level = level;
        h.Deliver("zhuansheng_get|" + reply);
        var page = h.Client.view.Skills;
        Assert.Equal((rebirths, left), (page.RebirthCount.Content, page.PointsLeft.Content));
    }

    [Fact]
    public void A_shorter_reply_keeps_the_other_levels_and_counts_them_in_the_points_left()
    {
        using var h = OnTheSkillPage();
        h.Gloab.level = 50;
        h.Deliver("zhuansheng_get|20|1[1[1[1[1[1[1[1[1[1[1[3");
        // Overwrites just the first two levels. The sum is then 0 + 2 + 9 * 1 + 3 = 14, which
        // leaves 6 of the 20 points.
        h.Deliver("zhuansheng_get|20|0[2");
        Assert.Equal("剩余技能点:6", h.Client.view.Skills.PointsLeft.Content);
        Assert.Equal(["双环 Lv:0", "三环 Lv:2", "四环 Lv:1", "厚子 Lv:3"],
            new[] { 0, 1, 2, 11 }.Select(i => h.Client.list_jineng[i].NthText(0)!.Content));
    }

    [Fact]
    public void A_skill_button_opens_its_detail_and_the_upgrades_hide_it_and_send_its_index()
    {
        using var h = OnTheSkillPage();
        h.Deliver("zhuansheng_get|20|0[0[0[0[0[0[0[0[2[0[0[0");
        h.Platform.Input.TapNode(h.Client.list_jineng[8]);
        var detail = h.Client.view.SkillDetail;
        Assert.Equal(("技能升级", Catalogs.Skills[8].miaoshu + "50%.", "升级需要消耗一个技能点."),
            (detail.Title.Content, detail.Body.Content, detail.Cost.Content));
        h.Platform.Input.TapNode(detail.UpgradeOne);
        Assert.Equal(0f, detail.Panel.Alpha);
        // The first upgrade hid the panel by setting its alpha to 0, so it has to be opened again
        // before the second button can be tapped.
        h.Client.ShowSkillDetail(8);
        h.Platform.Input.TapNode(detail.UpgradeTen);
        Assert.Equal(["jineng_shenhgji|8|" + Tail, "jineng_shenhgji_10|8|" + Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void The_pet_form_shows_the_yuanbao_cost_and_sends_the_pet_commands()
    {
        using var h = Playing();
        h.Client.PetSkillLevels[0] = 3;
        h.Client.ShowPetSkillDetail(0);
        var detail = h.Client.view.SkillDetail;
        Assert.Equal(("宠物技能升级", Catalogs.PetSkills[0].miaoshu + "30%.", "升级需要消耗元宝:800"),
            (detail.Title.Content, detail.Body.Content, detail.Cost.Content));
        // These are the methods used for ordinary skills too; because the pet form was opened
        // last, they send the _cw commands with the pet skill's index.
        h.Client.jineng_shenhgji();
        h.Client.jineng_shenhgji_10();
        Assert.Equal(["jineng_shenhgji_cw|0|" + Tail, "jineng_shenhgji_cw_10|0|" + Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void The_reset_asks_first_and_sends_on_confirm_and_the_replies_toast()
    {
        using var h = OnTheSkillPage();
        h.Platform.Input.TapNode(h.Client.view.Skills.ResetButton);
        Assert.Equal(("重置技能", "重置技能会消耗10000金币,重置技能可以重新加点."), (h.Client.view.Confirm.Title.Content, h.Client.view.Confirm.Body.Content));
        h.Platform.Input.TapNode(h.Client.view.Confirm.Button);
        Assert.Equal("chongzhi_jineng||" + Tail, h.Peer.Next());
        // Both replies arrive in one delivery, and each must add its own toast.
        h.Deliver("chongzhi_jineng", "jineng_shenhgji");
        Assert.Contains("重置成功!", Toasts(h));
        Assert.Contains("升级成功!", Toasts(h));
    }

    /// <summary>
    /// The fields are tier, level, bonus and bonus text. The level limit is the tier plus 9, so
    /// tier 2 gives 5/11, and the cost is 50 * (level + 1), so level 5 costs 300. Tier 0 fills all
    /// four labels with the "not opened" text, and tier 7 has no name and shows "?" while the other
    /// labels are still worked out.
    /// </summary>
    [Theory]
    [InlineData("0|0|0|攻击加成:", "[没开通]", "[没开通]", "[没开通]", "[没开通]")]
    [InlineData("2|5|15|攻击加成:", "[中级]", "5/11", "攻击加成:15%", "300元宝")]
    [InlineData("3|12|32|攻击加成:", "[高级]", "12/12", "攻击加成:32%", "650元宝")]
    [InlineData("7|1|1|x", "?", "1/16", "x1%", "100元宝")]
    public void The_talent_shows_tier_level_bonus_and_cost(string reply, string tier, string level, string bonus, string cost)
    {
        using var h = OnTheSkillPage();
        h.Platform.Input.TapNode(h.Client.view.Skills.TalentButton);
        Assert.Equal("tianfu_get|0|" + Tail, h.Peer.Next());
        h.Deliver("tianfu_get|" + reply);
        var t = h.Client.view.Talent;
        Assert.Equal((tier, level, bonus, cost), (t.Tier.Content, t.Level.Content, t.Bonus.Content, t.Cost.Content));
    }

    [Fact]
    public void The_talent_upgrade_sends_the_slot_and_its_reply_hides_the_panel()
    {
        using var h = Playing();
        // Opening the panel sends its own request for slot 0, which is why the expected list
        // starts with it.
        h.Client.tianfu_get();
        h.Platform.Input.TapNode(h.Client.view.Talent.UpgradeButton);
        Assert.Equal(["tianfu_get|0|" + Tail, "tianfuSj_send|0|" + Tail], h.SentBeforeProbe());
        h.Deliver("tianfuSj_send");
        Assert.Equal(0f, h.Client.view.Talent.Panel.Alpha);
        Assert.Contains("恭喜升级成功!", Toasts(h));
    }

    /// <summary>
    /// Copies the texts of the toasts present at the time of the call, so call it again after a
    /// later delivery.
    /// </summary>
    internal static List<string> Toasts(ChatHarness h) => h.Client.texts_list.Select(t => t.NthText(1)!.Content).ToList();
}
