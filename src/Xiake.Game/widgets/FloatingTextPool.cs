using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>
/// Pooled floating texts over a figure: each rises for 31 ticks while growing, holds for 20,
/// then hides itself and waits in the pool for the next hit.
/// </summary>
public sealed class FloatingTextPool : IFixedTick
{
    public const int ColourOrdinary = 0;
    public const int ColourMagic = 1;
    public const int ColourCritical = 2;
    public const float RestingFontSize = 20f;
    public const int RiseTicks = 30;
    public const int LifeTicks = 50;
    public const string OrdinaryLabel = "普攻", MagicLabel = "法伤", CriticalLabel = "暴击";

    /// <summary>What a hit's text is made of: "-", the damage, then "*" and labels.</summary>
    public const string Characters = "-0123456789*" + OrdinaryLabel + MagicLabel + CriticalLabel;

    /// <summary>How far each further text shown before the next tick starts above the one before.</summary>
    public const float StackStep = 40f;

    private readonly IRandom _random;

    public FloatingTextPool(Text tt_pre, Node fuqinC, IRandom random)
    {
        this.tt_pre = tt_pre;
        this.fuqinC = fuqinC;
        _random = random;
        list_yanse = [Color.Black, new Color(64 / 255f, 253 / 255f, 0f), new Color(1f, 0f, 0f)];
    }

    public Text tt_pre { get; }
    public Node fuqinC { get; }
    public List<Text> texts_list { get; } = [];
    public List<int> js_list { get; } = [];

    // Each text's start above the pool's origin: texts of one tick stack instead of covering each other.
    private readonly List<float> _lift = [];
    public IReadOnlyList<Color> list_yanse { get; }

    /// <summary>The glyphs its texts need, from the resting size to the largest they grow to.</summary>
    public GlyphRange Glyphs => new(Characters, RestingFontSize, GrownSize(RiseTicks + 1), tt_pre.Face, fuqinC);

    /// <summary>A rising text's font size after <paramref name="ticks"/> ticks.</summary>
    public static float GrownSize(int ticks) => RestingFontSize + (int)(ticks * 1.2f);

    /// <summary>Shows <paramref name="str"/> in colour <paramref name="ys"/>; <paramref name="tsz"/> -1 scatters it sideways.</summary>
    public void Show(string str, int tsz, int ys)
    {
        float offset = tsz == -1 ? _random.Next(-25, 25) * 10 : 0;
        float start = StackStep * StartedThisTick();
        for (int i = 0; i < texts_list.Count; i++)
        {
            var pooled = texts_list[i];
            if (pooled.Alpha != 0f) continue;
            js_list[i] = 0;
            _lift[i] = start;
            Place(pooled, str, offset, ys);
            pooled.Y = -start;
            pooled.SetShown(true);
            return;
        }
        // A new text is as visible as the template is.
        var made = Node.Instantiate(tt_pre, fuqinC);
        Place(made, str, offset, ys);
        made.Y = -start;
        texts_list.Add(made);
        js_list.Add(0);
        _lift.Add(start);
    }

    private int StartedThisTick()
    {
        int n = 0;
        for (int i = 0; i < texts_list.Count; i++)
            if (js_list[i] == 0 && texts_list[i].Alpha == 1f) n++;
        return n;
    }

    public void FixedTick()
    {
        for (int i = 0; i < texts_list.Count; i++)
        {
            var text = texts_list[i];
            bool shown = text.Alpha == 1f;
            int counter = js_list[i];
            if (counter > LifeTicks && shown)
            {
                text.SetShown(false);
                text.FontSize = RestingFontSize;
                js_list[i] = 0;
            }
            else if (counter > RiseTicks && shown)
            {
                js_list[i] = counter + 1;
            }
            else if (shown)
            {
                counter++;
                js_list[i] = counter;
                // Later texts of the pool rise faster; the canvas runs y down.
                text.Y = -(i + 5) * counter - _lift[i];
                text.FontSize = GrownSize(counter);
            }
        }
    }

    private void Place(Text text, string str, float offset, int ys)
    {
        text.Content = str;
        text.X = offset;
        text.Y = 0;
        text.Color = list_yanse[ys];
    }
}
