using Xiake.Game.Platform;

namespace Xiake.Game.Shell;

// Panels that behave alike: every close control closes its panel, and the main menu closes
// what covers the main screen.
public sealed partial class ChatClient
{
    /// <summary>
    /// Binds each close control that its feature left unbound to hiding its panel, and brings it
    /// to the front of its panel, over the headings its feature put there after it.
    /// </summary>
    internal void BindCloseControls()
    {
        foreach (var layer in ClosableLayers())
            foreach (var panel in layer.Children)
            {
                if (panel.CloseControl is not { } close) continue;
                if (close.Parent is { } parent && parent.Remove(close)) parent.Add(close);
                if (close.IsBound) continue;
                var owner = panel;
                Bind(close, () => owner.SetShown(false));
            }
    }

    /// <summary>Hides every shown panel of the overlays and dialogs that can be closed, but <paramref name="keep"/>.</summary>
    public void CloseOverlays(Node? keep = null)
    {
        foreach (var layer in ClosableLayers())
            foreach (var panel in layer.Children)
                if (panel != keep && panel.CloseControl != null && panel.IsShown) panel.SetShown(false);
    }

    private Node[] ClosableLayers() => [view.Layers.Overlays, view.Layers.Dialogs];
}
