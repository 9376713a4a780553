using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

/// <summary>
/// The game scene's elements: the scene's frame and layers, then each feature's views, built in
/// the features' start-up order. Each feature adds its views to this class in its own folder.
/// </summary>
public sealed partial class ChatView
{
    public ChatView(Node root)
    {
        Ui.Panel(root, "background", 0, 0, Scene.CanvasWidth, Scene.CanvasHeight, Ui.Ink);
        Ui.Title(Ui.Label(root, "title_bar", "侠 客 江 湖", 0, 0, Scene.CanvasWidth, 100, 48, TextAlignment.Center, Ui.Gold));
        Layers = new SceneLayers(root);
        foreach (var feature in GameFeatures.All) feature.Views?.Invoke(this);
    }

    public SceneLayers Layers { get; }

    /// <summary>Where templates of generated lists are kept.</summary>
    public Node Templates => Layers.Templates;
}
