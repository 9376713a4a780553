using Xiake.Game.Platform;

namespace Xiake.Game.Shell;

// The two button looks: 0 is the selected look, anything else the normal one.
public sealed partial class ChatClient
{
    private static readonly Color SelectedBackground = Color.FromGrey(67 / 255f);
    private static readonly Color SelectedText = Color.FromGrey(231 / 255f);
    private static readonly Color NormalBackground = Color.FromGrey(233 / 255f);
    private static readonly Color NormalText = Color.FromGrey(111 / 255f);

    public static void heibai(Button button, int look)
    {
        button.Color = look == 0 ? SelectedBackground : NormalBackground;
        if (button.NthText(0) is { } label) label.Color = look == 0 ? SelectedText : NormalText;
    }

    /// <summary>The button at <paramref name="index"/> selected, every other one normal.</summary>
    public static void heibai_sz(IReadOnlyList<Button> buttons, int index)
    {
        for (int i = 0; i < buttons.Count; i++) heibai(buttons[i], i == index ? 0 : 1);
    }
}
