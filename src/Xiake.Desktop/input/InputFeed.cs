using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Xiake.Desktop.Render;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Input;

// Turns the window's mouse, wheel and keyboard into the input router's actions, queued on the
// engine loop so that they run at the start of the next frame like all input.
public sealed class InputFeed
{
    const float WheelStep = 120f;
    const float WheelDistance = 90f;

    readonly GamePlatform platform;
    ButtonState lastLeft = ButtonState.Released;
    Point lastPosition;
    int lastWheel;
    char pendingHighSurrogate;

    public InputFeed(GamePlatform platform, GameWindow window)
    {
        this.platform = platform;
        window.TextInput += OnTextInput;
        window.KeyDown += OnKeyDown;
        lastWheel = Mouse.GetState().ScrollWheelValue;
    }

    public void Poll(CanvasFit fit, bool active)
    {
        var mouse = Mouse.GetState();
        var router = platform.Input;
        var (x, y) = fit.ScreenToCanvas(mouse.X, mouse.Y);
        if (mouse.LeftButton != lastLeft)
        {
            if (mouse.LeftButton == ButtonState.Pressed) { if (active) platform.Loop.PostInput(() => router.PointerDown(x, y)); }
            else platform.Loop.PostInput(() => router.PointerUp(x, y));
            lastLeft = mouse.LeftButton;
        }
        else if (mouse.LeftButton == ButtonState.Pressed && mouse.Position != lastPosition)
        {
            platform.Loop.PostInput(() => router.PointerMove(x, y));
        }
        lastPosition = mouse.Position;
        int wheel = mouse.ScrollWheelValue;
        if (wheel != lastWheel && active)
        {
            float delta = -(wheel - lastWheel) / WheelStep * WheelDistance;
            platform.Loop.PostInput(() => router.Wheel(x, y, delta));
        }
        lastWheel = wheel;
    }

    // Text arrives one UTF-16 unit at a time, input-method text included; pairs are joined here.
    void OnTextInput(object? sender, TextInputEventArgs e)
    {
        char c = e.Character;
        if (char.IsHighSurrogate(c)) { pendingHighSurrogate = c; return; }
        if (char.IsControl(c)) return;
        string text = char.IsLowSurrogate(c) && pendingHighSurrogate != 0 ? new string([pendingHighSurrogate, c]) : c.ToString();
        pendingHighSurrogate = '\0';
        platform.Loop.PostInput(() => platform.Input.TypeText(text));
    }

    void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var keyboard = Keyboard.GetState();
        bool control = keyboard.IsKeyDown(Keys.LeftControl) || keyboard.IsKeyDown(Keys.RightControl);
        if (control && e.Key == Keys.V)
        {
            if (Clipboard.Text() is { Length: > 0 } pasted) platform.Loop.PostInput(() => platform.Input.Paste(pasted));
            return;
        }
        EditKey? key = e.Key switch
        {
            Keys.Back => EditKey.Backspace,
            Keys.Delete => EditKey.Delete,
            Keys.Left => EditKey.Left,
            Keys.Right => EditKey.Right,
            Keys.Home => EditKey.Home,
            Keys.End => EditKey.End,
            Keys.Enter => EditKey.Enter,
            Keys.Escape => EditKey.Escape,
            _ => null,
        };
        if (key is { } k) platform.Loop.PostInput(() => platform.Input.Key(k));
    }
}
