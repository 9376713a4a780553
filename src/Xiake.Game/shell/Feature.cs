namespace Xiake.Game.Shell;

/// <summary>
/// One feature of the game scene and how it joins it. Each step is optional and runs for every
/// feature in start-up order: views when the scene is built, handlers right after, then when the
/// scene starts the controls, the generated content and the components.
/// </summary>
public sealed record Feature(string Name)
{
    /// <summary>Builds the feature's panels into the scene's layers.</summary>
    public Action<ChatView>? Views { get; init; }

    /// <summary>Registers the feature's message handlers.</summary>
    public Action<ChatClient>? Handlers { get; init; }

    /// <summary>Binds the feature's controls to their actions.</summary>
    public Action<ChatClient>? Controls { get; init; }

    /// <summary>Makes the lists and choices generated from templates and catalogs.</summary>
    public Action<ChatClient>? Content { get; init; }

    /// <summary>Adds the components that run on the feature's behalf.</summary>
    public Action<ChatClient>? Components { get; init; }
}
