/*
 * Creates the map panel and the travel bar in the overlay layer; both properties are null until
 * BuildTravel has run.
 */
using Xiake.Game.Features.Map;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public TravelProgress Travel { get; private set; } = null!;
    public MapPanel Map { get; private set; } = null!;

    internal void BuildTravel()
    {
        Map = new MapPanel(Layers.Overlays);
        Travel = new TravelProgress(Layers.Overlays);
    }
}
