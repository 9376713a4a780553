/*
 * Checks that TryParse on command shapes takes the split command, key still at index 0, and
 * answers false instead of throwing when a field is missing or unreadable.
 */
using Xiake.Protocol.Shapes;

namespace Xiake.Protocol.Tests;

/// <summary>Command shapes read their fields (the tail already taken off) into their records.</summary>
public class CommandRecordTests
{
    [Theory]
    [InlineData("jineng_shenhgji|3|", true, 3)]
    [InlineData("jineng_shenhgji|007|", true, 7)]
    [InlineData("jineng_shenhgji|-1|", false, 0)]
    [InlineData("jineng_shenhgji|+1|", false, 0)]
    [InlineData("jineng_shenhgji|x|", false, 0)]
    [InlineData("jineng_shenhgji||", false, 0)]
    [InlineData("jineng_shenhgji|99999999999|", false, 0)]
    [InlineData("jineng_shenhgji", false, 0)]
    public void A_number_field_is_read_only_as_decimal_digits(string command, bool read, int index)
    {
        // Signs, letters, an empty field, a number past 32 bits and a missing field are refused,
        // and parsed is then null; leading zeros pass, so 007 is 7.
        Assert.Equal(read, UpgradeSkill.TryParse(command.Split('|'), out var parsed));
        Assert.Equal(read ? new UpgradeSkill.Command(index) : null, parsed);
    }

    [Fact]
    public void Every_field_from_the_name_on_is_the_name_so_that_a_name_with_a_bar_is_seen_whole()
    {
        Assert.True(Rename.TryParse(["chang_name", "侠", "客"], out var parsed));
        // The split took the bar out, so the shape joins the fields after the key with it again.
        Assert.Equal("侠|客", parsed.Name);
        Assert.False(Rename.TryParse(["chang_name"], out _));
    }

    [Fact]
    public void What_a_client_writes_with_Args_is_read_back()
    {
        Assert.True(ChangeClass.TryParse([ChangeClass.Key, .. ChangeClass.Args(2)], out var parsed));
        Assert.Equal(2, parsed.Class);
    }
}
