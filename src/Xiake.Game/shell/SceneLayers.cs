using Xiake.Game.Platform;

namespace Xiake.Game.Shell;

/// <summary>
/// The game scene's drawing layers, bottom to top. A feature puts each panel in the layer it
/// belongs to; within a layer, panels draw in the features' start-up order. Layers have no area
/// of their own, so only their shown children take hits.
/// </summary>
public sealed class SceneLayers
{
    public SceneLayers(Node root)
    {
        // Templates for generated lists live here, never drawn.
        Templates = Scenes.Ui.Hidden(Layer(root, "templates"));
        Main = Layer(root, "main");
        Overlays = Layer(root, "overlays");
        Dialogs = Layer(root, "dialogs");
        Toasts = Layer(root, "toasts");
        Top = Layer(root, "top");
    }

    public Node Templates { get; }

    /// <summary>The main screen: the battle, the character panel, the log, the menu bar.</summary>
    public Node Main { get; }

    /// <summary>Panels that cover the main screen: menus, pages, pop-ups.</summary>
    public Node Overlays { get; }

    /// <summary>Dialogs that panels open; they cover the panels that open them.</summary>
    public Node Dialogs { get; }

    public Node Toasts { get; }

    /// <summary>The notice, which covers everything.</summary>
    public Node Top { get; }

    private static Node Layer(Node root, string name) => Scenes.Ui.Place(root, new Node(name), 0, 0, 0, 0);
}
