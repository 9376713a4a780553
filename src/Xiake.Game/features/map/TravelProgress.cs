using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Map;

/// <summary>The travel progress image: emptied and shown when a journey starts, it fills itself and hides.</summary>
public sealed class TravelProgress
{
    public TravelProgress(Node overlays)
    {
        Bar = Ui.Hidden(Ui.Panel(overlays, "travel_pp", 90, 22, 900, 56, Ui.Gold));
        Ui.Label(Bar, "text", "行进中...", 0, 0, 900, 56, 34, TextAlignment.Center, Ui.Parchment);
    }

    /// <summary>The image whose fill is the progress; its label goes with it.</summary>
    public Image Bar { get; }
}
