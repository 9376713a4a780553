using Xiake.Game.Platform;

namespace Xiake.Testing;

public static class SceneControllers
{
    /// <summary>The one component of that type on the current scene: the scene's controller.</summary>
    public static T Controller<T>(this SceneManager scenes) =>
        (scenes.Current ?? throw new InvalidOperationException("no scene is loaded")).Components.OfType<T>().Single();
}
