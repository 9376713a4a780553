/*
 * Creates the forging line and the devour list; BuildForging reads Pets.Info, so the pet page must
 * be built first.
 */
using Xiake.Game.Features.Forging;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public ForgingLine Forging { get; private set; } = null!;
    public DevourPanel Devour { get; private set; } = null!;

    internal void BuildForging()
    {
        Forging = new ForgingLine(Pets.Info);
        Devour = new DevourPanel(Layers.Dialogs, Layers.Templates);
    }
}
