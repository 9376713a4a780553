using Xiake.Game.Platform;

namespace Xiake.Game.Features.Wheel;

/// <summary>
/// A decorative spinner: turns its image clockwise <paramref name="degrees"/> every
/// <see cref="FramesPerStep"/> frames, for ever.
/// </summary>
public sealed class Spinner(Node image, int framesPerStep = 5, int degrees = 1) : ISteadyFrameStep
{
    public Node Image { get; } = image;
    public int Angle { get; private set; }
    public int Frames { get; private set; }
    public int FramesPerStep { get; } = framesPerStep;

    public void FrameStep(float deltaSeconds)
    {
        Frames++;
        if (Frames >= FramesPerStep)
        {
            Angle -= degrees;
            Frames = 0;
        }
        Image.Rotation = Angle;
        if (Angle < -359) Angle = 0;
    }
}
