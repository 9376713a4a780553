using Xiake.Game.Platform;

namespace Xiake.Game.Shell;

// Panels that behave alike: every closer (a panel's corner ×, Escape, a main-menu switch) closes a
// panel the one way its feature says, and the main menu closes what covers the main screen.
public sealed partial class ChatClient
{
    private readonly Dictionary<Node, Action> _panelClosers = [];

    /// <summary>
    /// How <paramref name="panel"/> closes where hiding it is not enough: every closer runs
    /// <paramref name="close"/> instead, which may also leave the panel open. One owner per panel.
    /// </summary>
    internal void OnClose(Node panel, Action close) => _panelClosers.Add(panel, close);

    /// <summary>Closes a panel as its feature says (<see cref="OnClose"/>), else hides it.</summary>
    public void ClosePanel(Node panel)
    {
        if (_panelClosers.TryGetValue(panel, out var close)) close();
        else panel.SetShown(false);
    }

    /// <summary>
    /// Binds each close control that its feature left unbound to closing its panel, and brings it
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
                Bind(close, () => ClosePanel(owner));
            }
    }

    /// <summary>Closes every shown panel of the overlays and dialogs that can be closed, but <paramref name="keep"/>.</summary>
    public void CloseOverlays(Node? keep = null)
    {
        foreach (var layer in ClosableLayers())
            foreach (var panel in layer.Children)
                if (panel != keep && panel.CloseControl != null && panel.IsShown) ClosePanel(panel);
    }

    private Node[] ClosableLayers() => [view.Layers.Overlays, view.Layers.Dialogs];
}
