using Xiake.Game.Features.Equipment;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    /// <summary>The piece detail panel; in the dialogs layer, over the backpack, under the confirm dialog.</summary>
    public PieceDetailPanel PieceDetail { get; private set; } = null!;

    internal void BuildPieceDetail() => PieceDetail = new PieceDetailPanel(Layers.Dialogs);
}
