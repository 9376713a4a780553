using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Start;

/// <summary>What happened while the player was away; tapping it hides it.</summary>
public sealed class OfflinePanel
{
    public OfflinePanel(Node overlays)
    {
        Panel = Ui.FramedSheet(overlays, "offline", 90, 760, 900, 420);
        Ui.Heading(Panel, "离线收益");
        Message = Ui.Label(Panel, "text", "", 40, 110, 820, 280, 36, TextAlignment.TopLeft);
    }

    public Button Panel { get; }
    public Text Message { get; }
}
