using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>
/// The keyboard-aware input panel, once per steady frame (60 a second): a button opens it and gives its field the
/// keyboard; while editing, the panel fades in on the 20th frame and is lifted above the
/// keyboard; when the edit ends it is hidden and put back.
/// </summary>
public sealed class KeyboardAwarePanel : ISteadyFrameStep
{
    public const float CanvasHeight = Scene.CanvasHeight;
    public const int FadeInFrames = 20;
    /// <summary>The lift where no keyboard can be measured (a desktop window).</summary>
    public const float OtherPlatformLift = 300;
    private const float AndroidMargin = 100;

    private readonly InputRouter _input;
    private readonly ScreenInfo _screen;

    public InputField Field { get; }
    public Node Panel { get; }
    public Button OpenButton { get; }
    public (float X, float Y) Origin { get; }
    public int FadeFrames { get; private set; }

    // The open button is bound by the scene, which plays the click sound first.
    private KeyboardAwarePanel(InputField field, Node panel, Button open, InputRouter input, ScreenInfo screen)
    {
        Field = field;
        Panel = panel;
        OpenButton = open;
        _input = input;
        _screen = screen;
        Origin = (panel.X, panel.Y);
        field.EndEdit += OnEndEdit;
    }

    public static KeyboardAwarePanel Create(InputField field, Node panel, Button open, InputRouter input, ScreenInfo screen) =>
        new(field, panel, open, input, screen);

    /// <summary>The panel's anchored position: its offset from where it started, y upwards.</summary>
    public (float X, float Y) AnchoredPosition => (Panel.X - Origin.X, Origin.Y - Panel.Y);

    /// <summary>Opens only a closed panel: interactive at once, visible once the fade-in is due.</summary>
    public void Open()
    {
        if (Panel.Alpha != 0f) return;
        Panel.Interactive = true;
        Panel.BlocksHits = true;
        _input.Activate(Field);
    }

    public void OnEndEdit(string text)
    {
        Panel.SetShown(false);
        (Panel.X, Panel.Y) = Origin;
        FadeFrames = 0;
    }

    public void FrameStep(float deltaSeconds)
    {
        if (!Field.IsFocused) return;
        if (Panel.Alpha == 0f && ++FadeFrames >= FadeInFrames)
        {
            FadeFrames = 0;
            Panel.Alpha = 1f;
        }
        float y = _screen.Platform == RuntimePlatform.Android
            ? CanvasHeight * KeyboardHeight() / Math.Max(1, _screen.ScreenHeight) + AndroidMargin
            : OtherPlatformLift;
        (Panel.X, Panel.Y) = (Origin.X, Origin.Y - y);
    }

    /// <summary>The screen below the visible display frame, in screen pixels; 0 when nothing covers it.</summary>
    public float KeyboardHeight() => Math.Max(0, _screen.ScreenHeight - _screen.VisibleDisplayFrame.Height);
}
