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

    public FloatingTextPool(Text template, Node holder, IRandom random)
    {
        Template = template;
        Holder = holder;
        _random = random;
        Colours = [Color.Black, new Color(64 / 255f, 253 / 255f, 0f), new Color(1f, 0f, 0f)];
    }

    public Text Template { get; }
    public Node Holder { get; }
    public List<Text> Texts { get; } = [];
    public List<int> Counters { get; } = [];

    // Each text's start above the pool's origin: texts of one tick stack instead of covering each other.
    private readonly List<float> _lift = [];
    private readonly Queue<Text> _ready = new();
    public IReadOnlyList<Color> Colours { get; }

    /// <summary>The glyphs its texts need, from the resting size to the largest they grow to.</summary>
    public GlyphRange Glyphs => new(Characters, RestingFontSize, GrownSize(RiseTicks + 1), Template.Face, Holder);

    /// <summary>A rising text's font size after <paramref name="ticks"/> ticks.</summary>
    public static float GrownSize(int ticks) => RestingFontSize + (int)(ticks * 1.2f);

    /// <summary>
    /// Makes <paramref name="count"/> hidden texts in the tree ahead, and room for them, so that
    /// hits while the game plays make none; one joins <see cref="Texts"/> when a hit first needs it.
    /// </summary>
    public void MakeReady(int count)
    {
        Texts.Capacity = Counters.Capacity = _lift.Capacity = Math.Max(Texts.Capacity, count);
        while (Texts.Count + _ready.Count < count)
        {
            var made = Node.Instantiate(Template, Holder);
            made.SetShown(false);
            _ready.Enqueue(made);
        }
    }

    /// <summary>Shows <paramref name="content"/> in colour <paramref name="colour"/>; <paramref name="spread"/> -1 scatters it sideways.</summary>
    public void Show(string content, int spread, int colour)
    {
        float offset = spread == -1 ? _random.Next(-25, 25) * 10 : 0;
        float start = StackStep * StartedThisTick();
        for (int i = 0; i < Texts.Count; i++)
        {
            var pooled = Texts[i];
            if (pooled.Alpha != 0f) continue;
            Counters[i] = 0;
            _lift[i] = start;
            Place(pooled, content, offset, colour);
            pooled.Y = -start;
            pooled.SetShown(true);
            return;
        }
        // A new text is as visible as the template is.
        var made = _ready.TryDequeue(out var ready) ? ShownAsTemplate(ready) : Node.Instantiate(Template, Holder);
        Place(made, content, offset, colour);
        made.Y = -start;
        Texts.Add(made);
        Counters.Add(0);
        _lift.Add(start);
    }

    private Text ShownAsTemplate(Text text)
    {
        text.Alpha = Template.Alpha;
        text.Interactive = Template.Interactive;
        text.BlocksHits = Template.BlocksHits;
        return text;
    }

    private int StartedThisTick()
    {
        int n = 0;
        for (int i = 0; i < Texts.Count; i++)
            if (Counters[i] == 0 && Texts[i].Alpha == 1f) n++;
        return n;
    }

    public void FixedTick()
    {
        for (int i = 0; i < Texts.Count; i++)
        {
            var text = Texts[i];
            bool shown = text.Alpha == 1f;
            int counter = Counters[i];
            if (counter > LifeTicks && shown)
            {
                text.SetShown(false);
                text.FontSize = RestingFontSize;
                Counters[i] = 0;
            }
            else if (counter > RiseTicks && shown)
            {
                Counters[i] = counter + 1;
            }
            else if (shown)
            {
                counter++;
                Counters[i] = counter;
                // Later texts of the pool rise faster; the canvas runs y down.
                text.Y = -(i + 5) * counter - _lift[i];
                text.FontSize = GrownSize(counter);
            }
        }
    }

    private void Place(Text text, string content, float offset, int colour)
    {
        text.Content = content;
        text.X = offset;
        text.Y = 0;
        text.Color = Colours[colour];
    }
}
