namespace Xiake.Game.Platform;

/// <summary>A tappable image; its label is its first text descendant.</summary>
public class Button : Image
{
    public Button(string name = "") : base(name) { }

    public event Action? Clicked;

    /// <summary>Whether anything listens to the button's taps.</summary>
    public bool IsBound => Clicked != null;

    /// <summary>The first text of the button's hierarchy, if any.</summary>
    public Text? Label => NthText(0);

    /// <summary>Fires <see cref="Clicked"/> when the button is shown and interactive; returns whether it fired.</summary>
    public bool Tap()
    {
        if (!IsShown || !IsInteractive) return false;
        Clicked?.Invoke();
        return true;
    }

    protected override Node CreateBlank() => new Button();
}
