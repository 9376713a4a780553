using Xiake.Game.Platform;

namespace Xiake.Game.Features.GroupBattle;

/// <summary>One figure of the grid view, by the places its hierarchy keeps its parts in.</summary>
public sealed class GridFigure(Image figure)
{
    public Image Figure { get; } = figure;
    public Image Bar => Figure.NthImage(1)!;
    public Image ClassPicture => Figure.NthImage(3)!;
    public Text Damage => Figure.NthText(0)!;
    public Text Name => Figure.NthText(1)!;
    public Text Heal => Figure.NthText(2)!;
}
