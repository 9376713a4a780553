namespace Xiake.Game.Platform;

/// <summary>A component stepped once per rendered frame with the frame's duration.</summary>
public interface IFrameStep
{
    void FrameStep(float deltaSeconds);
}
