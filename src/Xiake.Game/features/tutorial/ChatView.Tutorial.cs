/*
 * Creates the tutorial pages on the overlay layer; BuildTutorial must run before Tutorial is used.
 */
using Xiake.Game.Features.Tutorial;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public TutorialPages Tutorial { get; private set; } = null!;

    internal void BuildTutorial() => Tutorial = new TutorialPages(Layers.Overlays);
}
