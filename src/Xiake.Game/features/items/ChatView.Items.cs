/*
 * BuildItems fills both properties, null until then, and needs Character and Layers.Dialogs to
 * exist before it runs.
 */
using Xiake.Game.Features.Items;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public FruitButtons Fruits { get; private set; } = null!;
    public ItemDetailPanel ItemDetail { get; private set; } = null!;

    internal void BuildItems()
    {
        Fruits = new FruitButtons(Character);
        ItemDetail = new ItemDetailPanel(Layers.Dialogs);
    }
}
