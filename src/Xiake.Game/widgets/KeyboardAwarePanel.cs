using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>
/// The keyboard-aware input panel, once per frame: a button opens it and gives its field the
/// keyboard; while editing, the panel fades in on the 20th frame and is lifted above the
/// keyboard; when the edit ends it is hidden and put back.
/// </summary>
public sealed class KeyboardAwarePanel : IFrameStep
{
    public const float RESOULUTION_HEIGHT = Scene.CanvasHeight;
    public const int FadeInFrames = 20;
    /// <summary>The lift where no keyboard can be measured (a desktop window).</summary>
    public const float OtherPlatformLift = 300;
    private const float AndroidMargin = 100;

    private readonly InputRouter _input;
    private readonly ScreenInfo _screen;

    public InputField _inputField { get; }
    public Node image { get; }
    public Button button { get; }
    public (float X, float Y) _adaptPanelOriginPos { get; }
    public int xx { get; private set; }

    // The open button is bound by the scene, which plays the click sound first.
    private KeyboardAwarePanel(InputField field, Node panel, Button open, InputRouter input, ScreenInfo screen)
    {
        _inputField = field;
        image = panel;
        button = open;
        _input = input;
        _screen = screen;
        _adaptPanelOriginPos = (panel.X, panel.Y);
        field.EndEdit += OnEndEdit;
    }

    public static KeyboardAwarePanel Create(InputField field, Node panel, Button open, InputRouter input, ScreenInfo screen) =>
        new(field, panel, open, input, screen);

    /// <summary>The panel's anchored position: its offset from where it started, y upwards.</summary>
    public (float X, float Y) AnchoredPosition => (image.X - _adaptPanelOriginPos.X, _adaptPanelOriginPos.Y - image.Y);

    /// <summary>Opens only a closed panel: interactive at once, visible once the fade-in is due.</summary>
    public void dis()
    {
        if (image.Alpha != 0f) return;
        image.Interactive = true;
        image.BlocksHits = true;
        _input.Activate(_inputField);
    }

    public void OnEndEdit(string text)
    {
        image.SetShown(false);
        (image.X, image.Y) = _adaptPanelOriginPos;
        xx = 0;
    }

    public void FrameStep(float deltaSeconds)
    {
        if (!_inputField.IsFocused) return;
        if (image.Alpha == 0f && ++xx >= FadeInFrames)
        {
            xx = 0;
            image.Alpha = 1f;
        }
        float y = _screen.Platform == RuntimePlatform.Android
            ? RESOULUTION_HEIGHT * AndroidGetKeyboardHeight() / Math.Max(1, _screen.ScreenHeight) + AndroidMargin
            : OtherPlatformLift;
        (image.X, image.Y) = (_adaptPanelOriginPos.X, _adaptPanelOriginPos.Y - y);
    }

    /// <summary>The screen below the visible display frame, in screen pixels; 0 when nothing covers it.</summary>
    public float AndroidGetKeyboardHeight() => Math.Max(0, _screen.ScreenHeight - _screen.VisibleDisplayFrame.Height);
}
