/*
 * Checks the pooled texts that float up for hits and the single text that rises and returns,
 * advancing both by explicit fixed ticks. Pool builds a FloatingTextPool on a size-20 template
 * with a random source that gives a fixed number, so positions and sizes can be asserted exactly.
 * Show starts a text, Tick moves the running ones, and a text that has run out stays in the pool,
 * hidden, until a later Show takes it again.
 */
using Xiake.Game.Platform;
using Xiake.Game.Widgets;

namespace Xiake.Game.Tests.Widgets;

public class FloatingTextTests
{
    private sealed class FixedRandom(int value) : IRandom
    {
        public (int Min, int Max) Asked { get; private set; }

        public int Next(int minInclusive, int maxExclusive)
        {
            Asked = (minInclusive, maxExclusive);
            return value;
        }
    }

    private static FloatingTextPool Pool(IRandom? random = null) =>
        new(new Text("template") { FontSize = 20 }, new Node("parent"), random ?? new FixedRandom(3));

    private static void Tick(IFixedTick c, int n)
    {
        for (int i = 0; i < n; i++) c.FixedTick();
    }

    [Fact]
    public void Texts_made_in_one_tick_stack_and_rise_faster_further_down_the_pool()
    {
        var pool = Pool();
        pool.Show("-1*普攻", 0, 0);
        pool.Show("-2*法伤", 0, 1);
        pool.Show("-3", 0, 2);
        Assert.Equal(3, pool.Texts.Count);
        Assert.All(pool.Texts, t => Assert.Same(pool.Holder, t.Parent));
        Tick(pool, 1);
        // Position i rises 5 + i on this tick and sits i stack steps higher, hence -5, -6 and -7
        // before the offsets; a smaller Y is further up.
        Assert.Equal([-5f, -6f - FloatingTextPool.StackStep, -7f - 2 * FloatingTextPool.StackStep], pool.Texts.Select(t => t.Y));
        Assert.Equal([Color.Black, new Color(64 / 255f, 253 / 255f, 0f), new Color(1f, 0f, 0f)], pool.Texts.Select(t => t.Color));
        Assert.Equal("-2*法伤", pool.Texts[1].Content);
    }

    [Fact]
    public void Texts_made_ready_are_hidden_then_shown_by_hits_as_made_ones_are_and_allocate_nothing()
    {
        var pool = Pool();
        pool.MakeReady(2);
        Assert.Empty(pool.Texts);
        Assert.Equal([0f, 0f], pool.Holder.Children.Select(t => t.Alpha));
        // The reading covers whatever this thread allocates, so only the two Show calls may stand
        // between the two readings; ticking and the LINQ checks come afterwards.
        long before = GC.GetAllocatedBytesForCurrentThread();
        pool.Show("-1*普攻", 0, 0);
        pool.Show("-2*法伤", 0, 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Tick(pool, 1);
        Assert.Equal([-5f, -6f - FloatingTextPool.StackStep], pool.Texts.Select(t => t.Y));
        Assert.Equal(pool.Holder.Children, pool.Texts);
        Assert.All(pool.Texts, t => Assert.Equal(1f, t.Alpha));
    }

    [Fact]
    public void Its_glyph_range_holds_every_size_a_text_passes_through_and_the_hits_labels()
    {
        var pool = Pool();
        pool.Show("-1234567890*" + FloatingTextPool.MagicLabel, 0, 1);
        var sizes = new HashSet<float> { pool.Texts[0].FontSize };
        // Runs two ticks beyond the lifetime, so the set gathers the starting size, the growth and
        // the return; the glyph range must match its smallest and largest exactly.
        for (int i = 0; i < FloatingTextPool.LifeTicks + 2; i++)
        {
            Tick(pool, 1);
            sizes.Add(pool.Texts[0].FontSize);
        }
        var range = pool.Glyphs;
        Assert.Equal(range.LaidOutSize, sizes.Min());
        Assert.Equal(range.LargestSize, sizes.Max());
        Assert.Same(pool.Holder, range.Within);
        Assert.All("-0123456789*" + FloatingTextPool.OrdinaryLabel + FloatingTextPool.MagicLabel + FloatingTextPool.CriticalLabel, c => Assert.Contains(c, range.Characters));
    }

    // Counter after n ticks, vertical position (pool position 0) and font size.
    [Theory]
    [InlineData(1, 1, -5, 21, true)]
    [InlineData(30, 30, -150, 56, true)]
    [InlineData(31, 31, -155, 57, true)]
    [InlineData(32, 32, -155, 57, true)]
    [InlineData(51, 51, -155, 57, true)]
    [InlineData(52, 0, -155, 20, false)]
    [InlineData(80, 0, -155, 20, false)]
    public void A_text_rises_31_ticks_holds_20_and_is_hidden_on_its_52nd(int ticks, int counter, float y, float size, bool shown)
    {
        // Five up per tick gives 31 * 5 = 155, then 20 ticks change nothing but the counter. The
        // 52nd resets counter and size but leaves Y at -155; Y goes back to the start when Show
        // reuses the text.
        var pool = Pool();
        pool.Show("x", 0, 0);
        Tick(pool, ticks);
        var text = pool.Texts[0];
        Assert.Equal(counter, pool.Counters[0]);
        Assert.Equal(y, text.Y);
        Assert.Equal(size, text.FontSize);
        Assert.Equal(shown, text.IsShown);
    }

    [Fact]
    public void A_hidden_text_is_reused_before_a_new_one_is_made_and_starts_again_from_the_bottom()
    {
        var pool = Pool();
        pool.Show("a", 0, 0);
        Tick(pool, 20);
        // The first text is still up after 20 ticks, so a second is made. The next 32 bring the
        // first to its 52nd tick and the second only to its 32nd.
        pool.Show("b", 0, 0);
        Assert.Equal(2, pool.Texts.Count);
        Tick(pool, 32);
        Assert.False(pool.Texts[0].IsShown);
        Assert.True(pool.Texts[1].IsShown);

        pool.Show("c", 0, 2);
        Assert.Equal(2, pool.Texts.Count);
        var reused = pool.Texts[0];
        Assert.Equal("c", reused.Content);
        Assert.Equal(0f, reused.Y);
        Tick(pool, 1);
        Assert.Equal(-5f, reused.Y);
        Assert.Equal(21f, reused.FontSize);
        Assert.Equal(new Color(1f, 0f, 0f), reused.Color);
    }

    [Fact]
    public void A_text_made_from_a_hidden_template_stays_hidden_until_it_is_reused()
    {
        var template = new Text("template");
        template.SetShown(false);
        var pool = new FloatingTextPool(template, new Node("parent"), new FixedRandom(0));
        // The copy takes over the template's hidden state, so five ticks do not count for it and
        // the next Show finds it free.
        pool.Show("a", 0, 0);
        Tick(pool, 5);
        Assert.Equal(0, pool.Counters[0]);
        pool.Show("b", 0, 0);
        Assert.Single(pool.Texts);
        Assert.True(pool.Texts[0].IsShown);
    }

    [Theory]
    [InlineData(-1, 30f)]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(-2, 0f)]
    public void Only_size_minus_one_scatters_sideways_by_tens(int tsz, float x)
    {
        var random = new FixedRandom(3);
        var pool = Pool(random);
        pool.Show("a", tsz, 0);
        Assert.Equal(x, pool.Texts[0].X);
        // The fixed 3 becomes 30; as the upper bound is exclusive, -25 to 24 spreads texts from
        // -250 to 240.
        if (tsz == -1) Assert.Equal((-25, 25), random.Asked);
    }

    [Fact]
    public void A_single_rising_text_climbs_150_in_50_ticks_then_waits_hidden_at_its_start()
    {
        var text = new Text("pp") { Y = 400 };
        var rise = new RiseAndReturn(text);
        // Each tick lifts by 3, so 49 make 147. The 50th hides the text and puts Y back at 400 at
        // once, so Y is not left at 250.
        Tick(rise, 49);
        Assert.Equal(400 - 147f, text.Y);
        Assert.True(text.IsShown);
        Tick(rise, 1);
        Assert.False(text.IsShown);
        Assert.Equal(400f, text.Y);
        Assert.Equal(0, rise.Ticks);
        Tick(rise, 10);
        Assert.Equal(400f, text.Y);
    }
}
