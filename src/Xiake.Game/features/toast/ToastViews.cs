using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Toast;

/// <summary>The toast container <c>fuqin</c> and its template <c>yuzhiti</c>: a plate with a shadow and a text.</summary>
public sealed class ToastViews
{
    public ToastViews(Node toasts)
    {
        // A toast only tells: the controls under a rising plate stay tappable.
        fuqin = Ui.Place(toasts, new Node("fuqin") { BlocksHits = false }, 190, 1100, 0, 0);
        yuzhiti = Ui.Hidden(Ui.Panel(toasts, "yuzhiti", 0, 0, 700, 90, Color.FromBytes(0, 0, 0, 200)));
        Ui.Label(yuzhiti, "shadow", "", 3, 3, 700, 90, 36, TextAlignment.Center, Color.Black);
        Ui.Label(yuzhiti, "text", "", 0, 0, 700, 90, 36, TextAlignment.Center, Color.White);
    }

    public Node fuqin { get; }
    public Image yuzhiti { get; }
}
