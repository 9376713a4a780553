using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>
/// The step every count-down shares: while its value is above 0 it lowers it by one every
/// 50 fixed ticks and writes the counting text; at or below 0 it writes the finished text.
/// The value lives in the player state, so every feature reads the current remaining time.
/// </summary>
public abstract class CountdownStep(Text label) : IFixedTick
{
    public const int TicksPerStep = EngineLoop.TicksPerSecond;

    public Text Label { get; } = label;

    /// <summary>Ticks since the last step; a new value set mid-count keeps it.</summary>
    public int Ticks { get; private set; }

    /// <summary>The counted value in the player state.</summary>
    protected abstract int Value { get; set; }

    /// <summary>Writes the text for the value just lowered to <paramref name="n"/>.</summary>
    protected abstract void Counting(int n);

    /// <summary>Writes the finished text for <paramref name="n"/> at or below 0 (some only at 0).</summary>
    protected abstract void Finished(int n);

    public void FixedTick()
    {
        if (Value > 0)
        {
            Ticks++;
            if (Ticks < TicksPerStep) return;
            Ticks = 0;
            Value--;
            Counting(Value);
            return;
        }
        Ticks = 0;
        Finished(Value);
    }
}
