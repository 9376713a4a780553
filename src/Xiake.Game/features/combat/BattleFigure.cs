using Xiake.Game.Platform;
using Xiake.Game.Widgets;

namespace Xiake.Game.Features.Combat;

/// <summary>
/// One side of a duel: the figure is its own health bar (its fill), the picture is the third
/// image of its hierarchy and the name the first text; it carries its floating texts and flash.
/// </summary>
public sealed class BattleFigure(Image bar, FloatingTextPool floating, HitFlash flash)
{
    public const int PictureImage = 2;

    public Image Bar { get; } = bar;
    public FloatingTextPool Floating { get; } = floating;
    public HitFlash Flash { get; } = flash;

    public Image Picture => Bar.NthImage(PictureImage)!;
    public Text Name => Bar.NthText(0)!;
}
