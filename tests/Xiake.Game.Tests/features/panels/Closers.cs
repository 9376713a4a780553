using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Features.Panels;

/// <summary>The ways a player closes a pop-up: its own button, its corner ×, Escape, a main-menu switch.</summary>
internal static class Closers
{
    public const string OwnButton = "button", Corner = "×", Escape = "Escape", MenuSwitch = "menu";

    /// <summary>Closes <paramref name="panel"/> the named way; a tap has to reach its control.</summary>
    public static void Close(ChatHarness h, Node panel, string closer, Button? own = null)
    {
        var input = h.Platform.Input;
        switch (closer)
        {
            case OwnButton: Assert.Same(own, input.TapNode(own!)); break;
            case Corner: Assert.Same(panel.CloseControl, input.TapNode(panel.CloseControl!)); break;
            case Escape: input.Key(EditKey.Escape); break;
            case MenuSwitch: Assert.Same(h.Client.view.Menu.Monsters, input.TapNode(h.Client.view.Menu.Monsters)); break;
            default: throw new ArgumentException(closer, nameof(closer));
        }
    }
}
