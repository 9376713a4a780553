using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Xiake.Desktop.Render;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Input;

// Turns the window's mouse, wheel and keyboard into the input router's actions, queued on the
// engine loop so that they run at the start of the next frame like all input. Presses and
// releases come from SDL's event queue where it is reached, so no click is too short.
public sealed class InputFeed : IDisposable
{
    const float WheelStep = 120f;
    const float WheelDistance = 90f;

    readonly GamePlatform platform;
    ButtonState lastLeft = ButtonState.Released;
    Point lastPosition;
    int lastWheel;
    char pendingHighSurrogate;
    readonly SdlMouseButtons? buttons;

    public InputFeed(GamePlatform platform, GameWindow window)
    {
        this.platform = platform;
        buttons = SdlMouseButtons.TryAttach(platform.Log.Info);
        window.TextInput += OnTextInput;
        window.KeyDown += OnKeyDown;
        lastWheel = Mouse.GetState().ScrollWheelValue;
    }

    // Lambdas live in the helpers below, so a frame without input allocates nothing.
    public void Poll(CanvasFit fit, bool active)
    {
        var mouse = Mouse.GetState();
        var (x, y) = fit.ScreenToCanvas(mouse.X, mouse.Y);
        if (buttons != null)
        {
            bool moved = mouse.Position != lastPosition;
            while (buttons.TryTake(out var press))
            {
                var (px, py) = fit.ScreenToCanvas(press.X, press.Y);
                if (press.Down) { if (active) PostDown(px, py); }
                else PostUp(px, py);
                lastLeft = press.Down ? ButtonState.Pressed : ButtonState.Released;
                moved = false;
            }
            if (moved && lastLeft == ButtonState.Pressed) PostMove(x, y);
        }
        else if (mouse.LeftButton != lastLeft)
        {
            if (mouse.LeftButton == ButtonState.Pressed) { if (active) PostDown(x, y); }
            else PostUp(x, y);
            lastLeft = mouse.LeftButton;
        }
        else if (mouse.LeftButton == ButtonState.Pressed && mouse.Position != lastPosition)
        {
            PostMove(x, y);
        }
        lastPosition = mouse.Position;
        int wheel = mouse.ScrollWheelValue;
        if (wheel != lastWheel && active) PostWheel(x, y, -(wheel - lastWheel) / WheelStep * WheelDistance);
        lastWheel = wheel;
    }

    public void Dispose() => buttons?.Dispose();

    void PostDown(float x, float y) => platform.Loop.PostInput(() => platform.Input.PointerDown(x, y));
    void PostUp(float x, float y) => platform.Loop.PostInput(() => platform.Input.PointerUp(x, y));
    void PostMove(float x, float y) => platform.Loop.PostInput(() => platform.Input.PointerMove(x, y));
    void PostWheel(float x, float y, float delta) => platform.Loop.PostInput(() => platform.Input.Wheel(x, y, delta));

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
