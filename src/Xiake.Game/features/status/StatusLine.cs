using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Status;

/// <summary>A plate under the title bar that says what the game is waiting for.</summary>
public sealed class StatusLine
{
    public StatusLine(Node toasts)
    {
        Panel = Ui.Hidden(Ui.Panel(toasts, "status", 140, 110, 800, 76, Color.FromBytes(0, 0, 0, 210)));
        Text = Ui.Label(Panel, "text", "", 0, 0, 800, 76, Ui.BodySize, TextAlignment.Center, Ui.Parchment);
    }

    public Image Panel { get; }
    public Text Text { get; }

    // It only tells: taps pass through it to whatever it is drawn over.
    public void Show(string text)
    {
        Text.Content = text;
        Panel.SetShown(true);
        Panel.BlocksHits = false;
    }

    public void Hide() => Panel.SetShown(false);
}
