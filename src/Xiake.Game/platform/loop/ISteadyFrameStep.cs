namespace Xiake.Game.Platform;

/// <summary>
/// A component written frame by frame for a display of 60 frames a second (a flash over 51
/// frames, a spinner turning every 5): stepped <see cref="EngineLoop.SteadyFramesPerSecond"/>
/// times a second of the loop's clock, each step 1/60 s long, however many frames the host
/// draws, so that it keeps its pace when frames are paced down.
/// </summary>
public interface ISteadyFrameStep
{
    void FrameStep(float deltaSeconds);
}
