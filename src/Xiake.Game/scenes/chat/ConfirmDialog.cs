using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>The shared confirm dialog: a title, a body and a confirm button; a tap beside the button cancels.</summary>
public sealed class ConfirmDialog
{
    public ConfirmDialog(Node overlays)
    {
        Panel = ProgressionViews.FramedSheet(overlays, "xinxi_queren", 90, 780, 900, 600);
        Title = Ui.Label(Panel, "title", "", 0, 30, 900, 70, 44, TextAlignment.Center, Ui.Gold);
        Body = Ui.Label(Panel, "body", "", 50, 130, 800, 300, 36, TextAlignment.TopLeft);
        ConfirmButton = Ui.Button(Panel, "confirm", "确定", 300, 460, 300, 110, 42);
    }

    public Button Panel { get; }
    public Text Title { get; }
    public Text Body { get; }
    public Button ConfirmButton { get; }
}
