/*
 * Pins the content catalogs against accidental edits: row counts, the match between ids and
 * positions, the tier and slot pattern of equipment, and exact texts of sample rows. The tests
 * only read the static tables, so they share no state and run in any order.
 */
namespace Xiake.Content.Tests;

public class CatalogTests
{
    [Fact]
    public void Each_catalog_holds_every_row()
    {
        // 140 piece templates are 14 tiers of 10 slots, the layout the equipment tests below
        // compute with.
        Assert.Equal(33, Catalogs.Monsters.Length);
        Assert.Equal(140, Catalogs.PieceTemplates.Length);
        Assert.Equal(19, Catalogs.ItemTemplates.Length);
        Assert.Equal(12, Catalogs.Skills.Length);
        Assert.Equal(12, Catalogs.PetSkills.Length);
        Assert.Equal(18, Catalogs.WheelPrizes.Length);
    }

    [Fact]
    public void Server_ids_index_the_catalogs_directly()
    {
        // Pairs each id with its position. A row moved within a catalog keeps the count right but
        // would make a lookup by id return its neighbour.
        Assert.All(Catalogs.Monsters.Select((m, i) => (m.id, i)), p => Assert.Equal(p.i, p.id));
        Assert.All(Catalogs.PieceTemplates.Select((w, i) => (w.id, i)), p => Assert.Equal(p.i, p.id));
        Assert.All(Catalogs.ItemTemplates.Select((w, i) => (w.id, i)), p => Assert.Equal(p.i, p.id));
    }

    /// <summary>
    /// An id is ten times the tier plus the slot: 97 is tier 9, slot 7. The picture number is the
    /// tier plus one, hence tao_10. In these rows the level is ten times the tier plus one up to
    /// tier 9, then runs ahead: tier 10 has 111 and tier 13 has 201.
    /// </summary>
    [Theory]
    [InlineData(0, "传统武器", 1, "wuqi_1")]
    [InlineData(23, "大师战戒", 21, "jie_3")]
    [InlineData(97, "湮灭拳套", 91, "tao_10")]
    [InlineData(109, "虚空战靴", 111, "xie_11")]
    [InlineData(139, "光明战靴", 201, "xie_14")]
    public void Equipment_templates_follow_tier_and_slot(int id, string name, int level, string pic)
    {
        var w = Catalogs.PieceTemplates[id];

        Assert.Equal(name, w.name);
        Assert.Equal(level, w.level);
        Assert.Equal(pic, w.pic);
        Assert.Equal("", w.miaoshu);
        Assert.Equal(0, w.hp + w.atk + w.def + w.sudu);
    }

    [Fact]
    public void Both_glove_slots_and_both_ring_slots_look_alike_in_every_tier()
    {
        var all = Catalogs.PieceTemplates;

        for (int tier = 0; tier < 14; tier++)
        {
            // Slots 2 and 7 are the gloves, 3 and 8 the rings. In tier 9, ids 92 and 97 must
            // therefore agree in name and picture.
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
        var monsters = Catalogs.Monsters;

        Assert.Equal("newp/34", monsters[32].pic_name());
        Assert.Equal("newp/2", monsters[0].pic_name());
        // Holds for the whole catalog, while the two lines above check that pic_name puts the
        // folder before the number: id 32 has pic 34 and gives newp/34.
        Assert.All(monsters, m => Assert.Equal(m.id + 2, m.pic));
    }

    /// <summary>
    /// The first and last rows of the monster, item, skill and wheel catalogs are sampled, so texts
    /// shifted against their rows show up at one end or the other.
    /// </summary>
    [Fact]
    public void Catalog_rows_carry_their_exact_texts()
    {
        Assert.Equal(("张三", "行迹于市井的小流氓."), (Catalogs.Monsters[0].name, Catalogs.Monsters[0].miaoshu));
        Assert.Equal(("笑面佛", "武林盟主,人面兽心."), (Catalogs.Monsters[32].name, Catalogs.Monsters[32].miaoshu));
        // The one description without a closing full stop.
        Assert.Equal("魔教护法,轻功绝顶", Catalogs.Monsters[22].miaoshu);

        var wood = Catalogs.ItemTemplates[0];
        Assert.Equal(("木材", "用来制作各种东西的基础材料", "wp_1", 1, 1), (wood.name, wood.miaoshu, wood.pic, wood.jinbi, wood.shangjia));
        var stone = Catalogs.ItemTemplates[2];
        Assert.Equal((100000, 120000), (stone.jinbi, stone.shangjia));
        var wisdom = Catalogs.ItemTemplates[18];
        Assert.Equal(("智慧果实", "用来提升角色或者分身的智慧.", 1, 0), (wisdom.name, wisdom.miaoshu, wisdom.jinbi, wisdom.shangjia));
        // Items 17 and 18 use each other's picture names.
        Assert.Equal(("身法果实", "zhihui"), (Catalogs.ItemTemplates[17].name, Catalogs.ItemTemplates[17].pic));
        Assert.Equal("shenfa", wisdom.pic);

        Assert.Equal(("双环", 0, "shuanghuan"), (Catalogs.Skills[0].name, Catalogs.Skills[0].id, Catalogs.Skills[0].pic));
        // A skill's id is not its position: the row at index 11 has id 1, so an id cannot be used
        // as an index here as it can for monsters.
        Assert.Equal(("厚子", 1, "houzi"), (Catalogs.Skills[11].name, Catalogs.Skills[11].id, Catalogs.Skills[11].pic));
        Assert.Equal(("青囊", "qingrang"), (Catalogs.PetSkills[2].name, Catalogs.PetSkills[2].pic));
        // The eight pet skills from index 4 on share one set of waiting texts.
        Assert.All(Catalogs.PetSkills.Skip(4), s => Assert.Equal(("等待", "等待开啦:", "sihuan"), (s.name, s.miaoshu, s.pic)));
        Assert.Equal(("奖池X1", "jiangchi"), (Catalogs.WheelPrizes[0].name, Catalogs.WheelPrizes[0].pic));
        Assert.Equal(("建造石", "wp_3"), (Catalogs.WheelPrizes[17].name, Catalogs.WheelPrizes[17].pic));
    }

    [Fact]
    public void Skill_text_appends_the_current_percentage()
    {
        // The second argument is the skill's own row of the percentage table, found by the same
        // index as the skill. That is why the lengths are compared at the end.
        Assert.Equal("在开始战斗时,增加自己最大生命值:100%.", Catalogs.Skills[8].miaoshu_txt(4, FixedTables.jineng_bili[8]));
        Assert.Equal("玩家PK时可以抑制对手叠加性技能的:30%.", Catalogs.PetSkills[0].miaoshu_txt(3, FixedTables.jineng_cw_bili[0]));
        Assert.Equal("每出手两次可以打出双环效果,额外增加伤害为目标总生命值的:0%.", Catalogs.Skills[0].miaoshu_txt(0, FixedTables.jineng_bili[0]));
        Assert.Equal(Catalogs.Skills.Length, FixedTables.jineng_bili.Length);
        Assert.Equal(Catalogs.PetSkills.Length, FixedTables.jineng_cw_bili.Length);
    }
}
