/*
 * Creates the quest views on two layers; Quest is null before BuildQuest.
 */
using Xiake.Game.Features.Quest;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public QuestViews Quest { get; private set; } = null!;

    internal void BuildQuest() => Quest = new QuestViews(Layers.Main, Layers.Overlays);
}
