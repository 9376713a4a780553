using Xiake.Game.Features.Map;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public TravelProgress Travel { get; private set; } = null!;

    internal void BuildTravel() => Travel = new TravelProgress(Layers.Overlays);
}
