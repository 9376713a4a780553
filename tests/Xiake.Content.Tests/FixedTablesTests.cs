/*
 * Pins the sizes, order and values of the fixed display and cost tables. The slot tables, like the
 * quality tables, are parallel arrays read by one index, so a missing entry in one would pair the
 * wrong values.
 */
namespace Xiake.Content.Tests;

public class FixedTablesTests
{
    [Fact]
    public void Slot_tables_cover_all_ten_slots()
    {
        Assert.All(new[] { FixedTables.weizhiname_sz.Length, FixedTables.weizhi_pic_sz.Length, FixedTables.add_shuoming.Length,
            FixedTables.add_int.Length, FixedTables.add_int2.Length }, n => Assert.Equal(10, n));
        // Slot 9 is the last, so a table shifted by one entry fails here.
        Assert.Equal(("战靴", "速度", 1), (FixedTables.weizhiname_sz[9], FixedTables.add_shuoming[9], FixedTables.add_int[9]));
        // A factor of 5 marks exactly the slots showing hp and def.
        Assert.Equal([1, 4, 5], Enumerable.Range(0, 10).Where(s => FixedTables.add_int[s] == 5));
        Assert.All(Enumerable.Range(0, 10).Where(s => FixedTables.add_int[s] == 5),
            s => Assert.Equal("血量和防御", FixedTables.add_shuoming[s]));
    }

    [Fact]
    public void Idle_battle_difficulties_are_named_from_the_easiest()
    {
        Assert.Equal<string>(["普通", "精英", "困难", "噩梦", "传奇", "史诗"], FixedTables.nandu);
    }

    [Fact]
    public void Quality_tables_match_by_grade()
    {
        Assert.Equal(6, FixedTables.pinzhi_str.Length);
        Assert.Equal(6, FixedTables.color_sz.Length);
        Assert.Equal("史诗", FixedTables.pinzhi_str[3]);
        var epic = FixedTables.color_sz[3];
        Assert.Equal(1f, epic.r);
        // Fractions are compared within 0.0001 because they are floats; 0 and 1 are exact.
        Assert.Equal(0.07f, epic.g, 0.0001f);
        Assert.Equal(0.7055f, epic.b, 0.0001f);
        Assert.Equal((1f, 0f, 0f, 1f), FixedTables.color_sz[5]);
    }

    [Fact]
    public void Market_filter_lists_the_first_ten_tiers()
    {
        // The names follow the tier order and end with tier 9; tiers 10 to 13 have no entry.
        Assert.Equal<string>(["传统", "勇者", "大师", "王者", "荣耀", "晓风", "血色", "怒风", "凯旋", "湮灭"], FixedTables.shaixuan_wuqi_sz);
    }

    [Fact]
    public void Gem_synthesis_needs_each_material_amount_once_per_gem()
    {
        Assert.Equal(5, FixedTables.baoshi_shul_sz.Length);
        // Sorting ignores the order within a row: 2000, 500, 1500, 1000 passes, while a repeated
        // amount fails. The next line pins the order of the last row.
        Assert.All(FixedTables.baoshi_shul_sz, row => Assert.Equal([500, 1000, 1500, 2000], row.Order()));
        Assert.Equal<int>([2000, 500, 1500, 1000], FixedTables.baoshi_shul_sz[4]);
    }
}
