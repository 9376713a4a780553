using Xiake.Game.Platform;
using Xiake.Game.Widgets;

namespace Xiake.Game.Features.Combat;

/// <summary>
/// One side of a duel: the figure is its own health bar (its fill), the picture is the third
/// image of its hierarchy and the name the first text; it carries its floating texts and flash.
/// </summary>
public sealed class BattleFigure(Image bar, sh_pp3 floating, hong_bai flash)
{
    public const int PictureImage = 2;

    public Image Bar { get; } = bar;
    public sh_pp3 Floating { get; } = floating;
    public hong_bai Flash { get; } = flash;

    public Image Picture => Bar.NthImage(PictureImage)!;
    public Text Name => Bar.NthText(0)!;
}
