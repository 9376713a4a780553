/*
 * Pins the content catalogs that CatalogBuilders returns: row counts, ids, names, texts, picture
 * names and prices. The tests take their lists from Built(), which gathers the six builder results
 * in one Catalogs record. Rows are mostly looked up by list position, so inserting, removing or
 * reordering a row breaks expectations in several tests at once. The last test also ties the skill
 * lists to the ratio tables in FixedTables, which are read by the same position.
 */
namespace Xiake.Content.Tests;

public class CatalogTests
{
    /// <summary>The catalogs under the names of the client's holder lists, built in the start-up order.</summary>
    private sealed record Catalogs(
        List<guaiwu> guaiwuSz, List<wuqi_gouzao> wuqi_gouzao_sz, List<wupin_gouzao> wupin_gouzao_sz,
        List<jineng> jineng, List<jineng> jineng_cw, List<zhuanpan> zhuanpan_sz);

    /// <summary>
    /// The arguments are positional, and jineng and jineng_cw have the same list type, so swapping
    /// those two would still compile and only show up as wrong rows in the tests.
    /// </summary>
    private static Catalogs Built() => new(
        [.. CatalogBuilders.chushihua_guaiwu()], CatalogBuilders.chushihua_wuqi(), [.. CatalogBuilders.chushihua_wupin()],
        [.. CatalogBuilders.chushihua_jineng()], [.. CatalogBuilders.chushihua_jineng_cw()], [.. CatalogBuilders.chushihua_zhuanpan()]);

    [Fact]
    public void Each_builder_fills_its_holder_with_every_row()
    {
        var g = Built();

        Assert.Equal(33, g.guaiwuSz.Count);
        Assert.Equal(140, g.wuqi_gouzao_sz.Count);
        Assert.Equal(19, g.wupin_gouzao_sz.Count);
        Assert.Equal(12, g.jineng.Count);
        Assert.Equal(12, g.jineng_cw.Count);
        Assert.Equal(18, g.zhuanpan_sz.Count);
    }

    [Fact]
    public void Server_ids_index_the_catalogs_directly()
    {
        var g = Built();

        // With each id equal to its position, list[id] finds a row without a search. A row
        // inserted in the middle shifts all later ones and fails here.
        Assert.All(g.guaiwuSz.Select((m, i) => (m.id, i)), p => Assert.Equal(p.i, p.id));
        Assert.All(g.wuqi_gouzao_sz.Select((w, i) => (w.id, i)), p => Assert.Equal(p.i, p.id));
        Assert.All(g.wupin_gouzao_sz.Select((w, i) => (w.id, i)), p => Assert.Equal(p.i, p.id));
    }

    /// <summary>
    /// An id is 10 * tier + slot: 23 is tier 2, slot 3. The picture suffix is tier + 1, so 23 gives
    /// jie_3 and 139, in tier 13, gives xie_14. The level does not follow one step throughout: tier
    /// 9 has 91, tier 10 has 111 and tier 13 has 201.
    /// </summary>
    [Theory]
    [InlineData(0, "传统武器", 1, "wuqi_1")]
    [InlineData(23, "大师战戒", 21, "jie_3")]
    [InlineData(97, "湮灭拳套", 91, "tao_10")]
    [InlineData(109, "虚空战靴", 111, "xie_11")]
    [InlineData(139, "光明战靴", 201, "xie_14")]
    public void Equipment_templates_follow_tier_and_slot(int id, string name, int level, string pic)
    {
        var w = Built().wuqi_gouzao_sz[id];

        Assert.Equal(name, w.name);
        Assert.Equal(level, w.level);
        Assert.Equal(pic, w.pic);
        Assert.Equal("", w.miaoshu);
        Assert.Equal(0, w.hp + w.atk + w.def + w.sudu);
    }

    [Fact]
    public void Both_glove_slots_and_both_ring_slots_look_alike_in_every_tier()
    {
        var all = Built().wuqi_gouzao_sz;

        // Fourteen tiers of ten slots make up the 140 rows. Slots 2 and 7 are the gloves, 3 and 8
        // the rings; in tier 2 that compares row 22 with 27 and row 23 with 28.
        for (int tier = 0; tier < 14; tier++)
        {
            foreach (var (a, b) in new[] { (2, 7), (3, 8) })
            {
                var first = all[10 * tier + a];
                var second = all[10 * tier + b];
                Assert.Equal(first.name, second.name);
                Assert.Equal(first.pic, second.pic);
            }
        }
    }

    [Fact]
    public void Monster_pictures_are_numbered_two_past_the_id()
    {
        var monsters = Built().guaiwuSz;

        // Position 32 holds id 32, so its pic is 34 and pic_name() puts the folder in front:
        // newp/34.
        Assert.Equal("newp/34", monsters[32].pic_name());
        Assert.Equal("newp/2", monsters[0].pic_name());
        Assert.All(monsters, m => Assert.Equal(m.id + 2, m.pic));
    }

    [Fact]
    public void Catalog_rows_carry_their_exact_texts()
    {
        var g = Built();

        Assert.Equal(("张三", "行迹于市井的小流氓."), (g.guaiwuSz[0].name, g.guaiwuSz[0].miaoshu));
        Assert.Equal(("笑面佛", "武林盟主,人面兽心."), (g.guaiwuSz[32].name, g.guaiwuSz[32].miaoshu));
        // The one description without a closing full stop.
        Assert.Equal("魔教护法,轻功绝顶", g.guaiwuSz[22].miaoshu);

        var wood = g.wupin_gouzao_sz[0];
        Assert.Equal(("木材", "用来制作各种东西的基础材料", "wp_1", 1, 1), (wood.name, wood.miaoshu, wood.pic, wood.jinbi, wood.shangjia));
        var stone = g.wupin_gouzao_sz[2];
        Assert.Equal((100000, 120000), (stone.jinbi, stone.shangjia));
        var wisdom = g.wupin_gouzao_sz[18];
        Assert.Equal(("智慧果实", "用来提升角色或者分身的智慧.", 1, 0), (wisdom.name, wisdom.miaoshu, wisdom.jinbi, wisdom.shangjia));
        // Items 17 and 18 use each other's picture names.
        Assert.Equal(("身法果实", "zhihui"), (g.wupin_gouzao_sz[17].name, g.wupin_gouzao_sz[17].pic));
        Assert.Equal("shenfa", wisdom.pic);

        // Skill ids are not list positions: the row at position 11 carries id 1. Look skills up by
        // position here, not by id.
        Assert.Equal(("双环", 0, "shuanghuan"), (g.jineng[0].name, g.jineng[0].id, g.jineng[0].pic));
        Assert.Equal(("厚子", 1, "houzi"), (g.jineng[11].name, g.jineng[11].id, g.jineng[11].pic));
        Assert.Equal(("青囊", "qingrang"), (g.jineng_cw[2].name, g.jineng_cw[2].pic));
        // Positions 4 to 11 hold eight identical waiting entries; giving one of them content of
        // its own means narrowing this check.
        Assert.All(g.jineng_cw.Skip(4), s => Assert.Equal(("等待", "等待开啦:", "sihuan"), (s.name, s.miaoshu, s.pic)));
        Assert.Equal(("奖池X1", "jiangchi"), (g.zhuanpan_sz[0].name, g.zhuanpan_sz[0].pic));
        Assert.Equal(("建造石", "wp_3"), (g.zhuanpan_sz[17].name, g.zhuanpan_sz[17].pic));
    }

    [Fact]
    public void Skill_text_appends_the_current_percentage()
    {
        var g = Built();
        var skill = g.jineng[8];
        // The level has to be set before miaoshu_txt is called, as the percentage depends on it:
        // skill 8 shows 100% at level 4, while skill 0, left at the level it was built with, shows
        // 0%.
        skill.level = 4;
        var pet = g.jineng_cw[0];
        pet.level = 3;

        Assert.Equal("在开始战斗时,增加自己最大生命值:100%.", skill.miaoshu_txt(FixedTables.jineng_bili[8]));
        Assert.Equal("玩家PK时可以抑制对手叠加性技能的:30%.", pet.miaoshu_txt(FixedTables.jineng_cw_bili[0]));
        Assert.Equal("每出手两次可以打出双环效果,额外增加伤害为目标总生命值的:0%.", g.jineng[0].miaoshu_txt(FixedTables.jineng_bili[0]));
        // The ratio row is picked by the skill's list position, so a skill added without a row in
        // its table must fail here.
        Assert.Equal(g.jineng.Count, FixedTables.jineng_bili.Length);
        Assert.Equal(g.jineng_cw.Count, FixedTables.jineng_cw_bili.Length);
    }
}
