/*
 * Holds the PK panel, null until BuildPk places it on the dialogs layer.
 */
using Xiake.Game.Features.Pk;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public PkPanel Pk { get; private set; } = null!;

    internal void BuildPk() => Pk = new PkPanel(Layers.Dialogs);
}
