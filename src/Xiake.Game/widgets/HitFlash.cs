using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>
/// The hit flash, once per steady frame (60 a second): the figure jumps to about 1.2 times its size in deep red and
/// returns over 51 frames while the red pales; on frame 52 it is white and normal again.
/// </summary>
public sealed class HitFlash(Node figure, Image picture) : ISteadyFrameStep
{
    public const int FlashFrames = 51;
    public const int Running = 1;

    private float _frame;

    public Node Figure { get; } = figure;
    public Image Picture { get; } = picture;

    /// <summary>1 while the flash runs; a replay sets it to 1 to start one.</summary>
    public int State { get; set; }

    public float Frame => _frame;

    public void FrameStep(float deltaSeconds)
    {
        if (State != Running)
        {
            _frame = 0;
            Figure.Scale = 1f;
            return;
        }
        _frame++;
        if (_frame <= FlashFrames)
        {
            Figure.Scale = 1f + (204f - 4f * _frame) / 1020f;
            float pale = 2.5f * _frame / 255f;
            Picture.Color = new Color(1f, pale, pale);
            return;
        }
        State = 0;
        Figure.Scale = 1f;
        Picture.Color = Color.White;
    }
}
