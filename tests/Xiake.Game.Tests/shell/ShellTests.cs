/*
 * Checks the lists the chat client builds in code: their sizes, texts and sprites, the ring of
 * wheel cells, the index a tapped button reports, and a clean rebuild when the scene is loaded
 * again. Each test starts from a logged-in harness and reads the client's lists and view directly,
 * using zero-based positions for the texts and images inside a button.
 */
using Xiake.Game.Shell;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Shell;

public class ShellTests
{
    [Fact]
    public void Generated_lists_have_their_counts_contents_and_ring_layout()
    {
        using var h = LoggedIn();
        var c = h.Client;
        Assert.Equal((42, 100, 12, 12, 33, 15, 18),
            (c.list_button.Count, c.list_mojieB.Count, c.list_jineng.Count, c.list_jineng_cw.Count,
             c.list_button_vevivi.Count, c.list_paihang_b.Count, c.view.Wheel.Cells.Count));
        Assert.Equal(("张三", "newp/2"), (c.list_button_vevivi[0].NthText(0)!.Content, c.list_button_vevivi[0].NthImage(1)!.Sprite));
        Assert.Equal(("笑面佛", "newp/34"), (c.list_button_vevivi[32].NthText(0)!.Content, c.list_button_vevivi[32].NthImage(1)!.Sprite));
        Assert.Equal(("双环 Lv:0", "shuanghuan"), (c.list_jineng[0].NthText(0)!.Content, c.list_jineng[0].NthImage(2)!.Sprite));
        Assert.Equal(("建造石", "wp_3"), (c.view.Wheel.Cells[17].NthText(0)!.Content, c.view.Wheel.Cells[17].NthImage(2)!.Sprite));
        // Cells stand on a grid of 200, so dividing and cutting off the fraction gives column and
        // row.
        var cells = c.view.Wheel.Cells.Select(b => ((int)(b.X / 200), (int)(b.Y / 200))).ToList();
        Assert.Equal((0, 0), cells[0]);
        Assert.Equal((4, 0), cells[4]);
        // The ring runs clockwise round 5 columns and 6 rows: cells 0 to 4 along the top, 5 to 9
        // down the right, 10 to 13 back along the bottom and 14 to 17 up the left, 18 in all.
        Assert.Equal((4, 5), cells[9]);
        Assert.Equal((0, 5), cells[13]);
        Assert.Equal((0, 1), cells[17]);
        // No two cells share a place, which the five positions checked above would not show.
        Assert.Equal(18, cells.Distinct().Count());
        Assert.Equal(["木材", "矿石", "兽角", "木棉", "元宝"], c.view.Farm.Crop.Options);
        Assert.Equal(["6小时", "12小时", "24小时"], c.view.Farm.Duration.Options);
    }

    [Fact]
    public void A_generated_button_passes_its_own_index()
    {
        using var h = LoggedIn();
        var tapped = new List<int>();
        h.Client.MonsterTapped += tapped.Add;
        Assert.False(h.Client.list_button_vevivi[7].Tap()); // the list is not on screen yet
        h.Client.jiemian_dis(h.Client.view.Monsters.Panel);
        h.Client.list_button_vevivi[7].Tap();
        h.Client.list_button_vevivi[0].Tap();
        // The refused tap left no entry, and the two numbers differ, so the buttons do not share
        // one captured index.
        Assert.Equal([7, 0], tapped);
        // One sound for each accepted tap; the refused tap and the opening of the panel add none.
        Assert.Equal(2, h.Client.music.PlayCount);
    }

    [Fact]
    public void Entering_the_scene_again_builds_one_cell_per_catalog_row_and_no_skill_level_of_the_visit_before()
    {
        using var h = LoggedIn();
        // Gives the first client levels other than zero, so that any carried over to the next
        // visit would show.
        h.Deliver("zhuansheng_get|20|1[2[3[4[5[6[7[8[9[1[2[3", "get_chongwu2|1[2[3[4[0[0[0[0[0[0[0[0");
        h.Platform.Scenes.Load(ChatClient.SceneName);
        // The new scene's controller is fetched only after a frame has run.
        h.Frames(1);
        // The harness still holds the client of the first visit, so the new one has to come from
        // the scene manager.
        var c = h.Platform.Scenes.Controller<ChatClient>();
        Assert.NotSame(h.Client, c);
        Assert.Equal((33, 12, 12, 18), (c.list_button_vevivi.Count, c.list_jineng.Count, c.list_jineng_cw.Count, c.view.Wheel.Cells.Count));
        Assert.All(c.SkillLevels.Concat(c.PetSkillLevels), level => Assert.Equal(0, level));
        Assert.Equal(("双环 Lv:0", "驱散 Lv:0"), (c.list_jineng[0].NthText(0)!.Content, c.list_jineng_cw[0].NthText(0)!.Content));
    }
}
