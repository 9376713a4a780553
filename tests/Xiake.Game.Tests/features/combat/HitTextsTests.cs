/*
 * Checks that a hit's text keeps the damage string as it came and is cached for reuse.
 */
using Xiake.Game.Features.Combat;

namespace Xiake.Game.Tests.Features.Combat;

public class HitTextsTests
{
    [Theory]
    [InlineData("10", "-10*法伤")]
    [InlineData("010", "-010*法伤")]
    [InlineData("1x", "-1x*法伤")]
    public void A_damage_is_shown_as_it_came(string damage, string shown)
    {
        var texts = new HitTexts("法伤");
        // Caches "10" first: a cache keyed by the parsed number would wrongly answer "010" with
        // it.
        texts.For("10");
        Assert.Equal(shown, texts.For(damage));
    }

    [Fact]
    public void A_damage_seen_before_makes_no_new_text()
    {
        var texts = new HitTexts("普攻");
        var first = texts.For("1234");
        // Counted after the first call, so only the repeated lookup is measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = texts.For("1234");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);
    }
}
