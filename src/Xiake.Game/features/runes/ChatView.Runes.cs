/*
 * Builds the rune page on the main and overlay layers and the draw panel on the overlays;
 * BuildRunes must run before BindRunes reads either property.
 */
using Xiake.Game.Features.Runes;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public RunePage Runes { get; private set; } = null!;
    public DrawPanel RuneDraw { get; private set; } = null!;

    internal void BuildRunes()
    {
        Runes = new RunePage(Layers.Main, Layers.Overlays);
        RuneDraw = new DrawPanel(Layers.Overlays);
    }
}
