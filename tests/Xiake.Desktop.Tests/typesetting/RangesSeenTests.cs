/*
 * Checks that RangesSeen.Changed answers true for a new range or scale at a place and false for a
 * repeat.
 */
using Xiake.Desktop.Typesetting;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Tests.Typesetting;

public sealed class RangesSeenTests
{
    private static GlyphRange Range(string characters) => new(characters, 40, 80, TextFace.Body, new Node("view"));

    [Fact]
    public void A_range_is_planned_once_per_scale()
    {
        var seen = new RangesSeen();
        var hits = Range("0123456789");
        Assert.True(seen.Changed(0, hits, 1f));
        // The calls build on one another: the one before has recorded this range at scale 1, so
        // the repeat answers false until the scale becomes 0.5.
        Assert.False(seen.Changed(0, hits, 1f));
        Assert.True(seen.Changed(0, hits, 0.5f));
        Assert.False(seen.Changed(0, hits, 0.5f));
    }

    [Fact]
    public void Another_range_in_the_same_place_at_the_same_scale_is_planned()
    {
        var seen = new RangesSeen();
        Assert.True(seen.Changed(0, Range("0123456789"), 1f));
        // A new scene lists its own ranges from the start.
        Assert.True(seen.Changed(0, Range("暴击闪避"), 1f));
    }
}
