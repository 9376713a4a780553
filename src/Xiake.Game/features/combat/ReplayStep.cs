using Xiake.Game.Platform;

namespace Xiake.Game.Features.Combat;

/// <summary>
/// What the idle replay and the PK replay do alike with a line: the acting figure runs up to the
/// other, springs back and strikes, and the line then pauses before it leaves the log.
/// </summary>
public static class ReplayStep
{
    /// <summary>The replay's phases: nothing laid out, waiting for a line, running up, pausing after the hit.</summary>
    public const string End = "end", Wait = "wait", Move = "move", Click = "click";

    public const int RunUpTicks = 32;
    public const int PauseTicks = 30;
    public const float RunUpShare = 30f;

    /// <summary>
    /// Tick <paramref name="tick"/> of the run-up: the subject closes a share of the gap; true on the
    /// last tick, when it is put back at <paramref name="startX"/>.
    /// </summary>
    public static bool RunUp(int tick, Image subject, Image target, float startX)
    {
        var (x, y) = subject.WorldPosition;
        subject.SetWorldPosition(x + (target.WorldPosition.X - x) / RunUpShare, y);
        if (tick < RunUpTicks) return false;
        subject.SetWorldPosition(startX, y);
        return true;
    }

    /// <summary>The strike's sound, then its effects on the figures.</summary>
    public static void Strike(AudioSource sound, Action hit, GameLog log)
    {
        sound.Play();
        try
        {
            hit();
        }
        catch (Exception e) when (e is IndexOutOfRangeException or FormatException)
        {
            // A malformed line is reported; its pause still runs and the replay goes on.
            log.Exception(e);
        }
    }
}
