using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>The toast container <c>fuqin</c> and its template <c>yuzhiti</c>: a plate with a shadow and a text.</summary>
public sealed class ToastViews
{
    public ToastViews(Node overlays)
    {
        fuqin = Ui.Place(overlays, new Node("fuqin"), 190, 1100, 0, 0);
        yuzhiti = Ui.Hidden(Ui.Panel(overlays, "yuzhiti", 0, 0, 700, 90, Color.FromBytes(0, 0, 0, 200)));
        Ui.Label(yuzhiti, "shadow", "", 3, 3, 700, 90, 36, TextAlignment.Center, Color.Black);
        Ui.Label(yuzhiti, "text", "", 0, 0, 700, 90, 36, TextAlignment.Center, Color.White);
    }

    public Node fuqin { get; }
    public Image yuzhiti { get; }
}
