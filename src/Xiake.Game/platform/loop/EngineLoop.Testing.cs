namespace Xiake.Game.Platform;

public sealed partial class EngineLoop
{
    /// <summary>Runs n frames of the given length on a manual clock.</summary>
    public void RunFrames(int n, double frameSeconds = 1.0 / 60)
    {
        ManualClock manual = RequireManualClock();
        for (int i = 0; i < n; i++)
        {
            manual.Advance(frameSeconds);
            Frame();
        }
    }

    /// <summary>Runs frames, each exactly one fixed tick long, until exactly n more ticks have run.</summary>
    public void RunTicks(int n)
    {
        ManualClock manual = RequireManualClock();
        long target = TickCount + n;
        while (TickCount < target)
        {
            manual.Advance(FixedStep - _accumulated);
            Frame();
        }
    }

    private ManualClock RequireManualClock() =>
        _clock as ManualClock ?? throw new InvalidOperationException("stepping frames by hand needs a ManualClock");
}
