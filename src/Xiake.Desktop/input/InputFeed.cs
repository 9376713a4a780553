using System.Runtime.InteropServices;
using System.Text;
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
    private const float WheelStep = 120f;
    private const float WheelDistance = 90f;

    private readonly GamePlatform _platform;
    private ButtonState _lastLeft = ButtonState.Released;
    private Point _lastPosition;
    private int _lastWheel;
    private char _pendingHighSurrogate;
    // Held for as long as SDL may call it.
    private readonly SdlEvents.Watch? _compositionWatch;
    private volatile bool _compositionEnded;
    private readonly SdlMouseButtons? _buttons;

    public InputFeed(GamePlatform platform, GameWindow window)
    {
        _platform = platform;
        window.TextInput += OnTextInput;
        window.KeyDown += OnKeyDown;
        _lastWheel = Mouse.GetState().ScrollWheelValue;
        _compositionWatch = WatchComposition();
        _buttons = SdlMouseButtons.TryAttach(platform.Log.Info);
    }

    // Lambdas live in the helpers below, so a frame without input allocates nothing.
    public void Poll(CanvasFit fit, bool active)
    {
        if (_compositionEnded)
        {
            _compositionEnded = false;
            PostComposition("");
        }
        var mouse = Mouse.GetState();
        var (x, y) = fit.ScreenToCanvas(mouse.X, mouse.Y);
        if (_buttons != null)
        {
            bool moved = mouse.Position != _lastPosition;
            while (_buttons.TryTake(out var press))
            {
                var (px, py) = fit.ScreenToCanvas(press.X, press.Y);
                if (press.Down) { if (active) PostDown(px, py); }
                else PostUp(px, py);
                _lastLeft = press.Down ? ButtonState.Pressed : ButtonState.Released;
                moved = false;
            }
            if (moved && _lastLeft == ButtonState.Pressed) PostMove(x, y);
        }
        else if (mouse.LeftButton != _lastLeft)
        {
            if (mouse.LeftButton == ButtonState.Pressed) { if (active) PostDown(x, y); }
            else PostUp(x, y);
            _lastLeft = mouse.LeftButton;
        }
        else if (mouse.LeftButton == ButtonState.Pressed && mouse.Position != _lastPosition)
        {
            PostMove(x, y);
        }
        _lastPosition = mouse.Position;
        int wheel = mouse.ScrollWheelValue;
        if (wheel != _lastWheel && active) PostWheel(x, y, -(wheel - _lastWheel) / WheelStep * WheelDistance);
        _lastWheel = wheel;
    }

    public void Dispose() => _buttons?.Dispose();

    private void PostDown(float x, float y) => _platform.Loop.PostInput(() => _platform.Input.PointerDown(x, y));
    private void PostUp(float x, float y) => _platform.Loop.PostInput(() => _platform.Input.PointerUp(x, y));
    private void PostMove(float x, float y) => _platform.Loop.PostInput(() => _platform.Input.PointerMove(x, y));
    private void PostWheel(float x, float y, float delta) => _platform.Loop.PostInput(() => _platform.Input.Wheel(x, y, delta));
    private void PostComposition(string text) => _platform.Loop.PostInput(() => _platform.Input.Compose(text));

    // Text arrives one UTF-16 unit at a time, input-method text included; pairs are joined here.
    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        char c = e.Character;
        if (char.IsHighSurrogate(c)) { _pendingHighSurrogate = c; return; }
        if (char.IsControl(c)) return;
        string text = char.IsLowSurrogate(c) && _pendingHighSurrogate != 0 ? new string([_pendingHighSurrogate, c]) : c.ToString();
        _pendingHighSurrogate = '\0';
        _platform.Loop.PostInput(() => _platform.Input.TypeText(text));
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var keyboard = Keyboard.GetState();
        bool control = keyboard.IsKeyDown(Keys.LeftControl) || keyboard.IsKeyDown(Keys.RightControl);
        if (control && e.Key == Keys.V)
        {
            if (Clipboard.Text() is { Length: > 0 } pasted) _platform.Loop.PostInput(() => _platform.Input.Paste(pasted));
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
        if (key is { } k) _platform.Loop.PostInput(() => _platform.Input.Key(k));
    }

    // MonoGame raises no event for an input method's text in progress, but the SDL it runs on
    // reports it (SDL_TEXTEDITING) to an event watch. The watch sees an event when it is queued,
    // before MonoGame raises the frame's key events; the end of a composition therefore waits for
    // the next poll, so that the Enter or Escape that committed it still finds it composing.
    private const uint SdlTextEditing = 0x302;
    private const int SdlTextOffset = 12, SdlTextSize = 32;
    private SdlEvents.Watch? WatchComposition()
    {
        if (SdlEvents.Call("SDL_AddEventWatch") is not { } add) return null;
        SdlEvents.Watch watch = OnSdlEvent;
        add(watch, IntPtr.Zero);
        return watch;
    }

    private int OnSdlEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) != SdlTextEditing) return 1;
        var bytes = new byte[SdlTextOffset + SdlTextSize];
        Marshal.Copy(sdlEvent, bytes, 0, bytes.Length);
        if (CompositionOf(bytes) is { } text)
        {
            if (text.Length == 0) _compositionEnded = true;
            else PostComposition(text);
        }
        return 1;
    }

    /// <summary>The composing text of an SDL_TEXTEDITING event (null for any other event): UTF-8, ended by a zero or the field's size.</summary>
    public static string? CompositionOf(ReadOnlySpan<byte> sdlEvent)
    {
        if (sdlEvent.Length < SdlTextOffset + SdlTextSize || BitConverter.ToUInt32(sdlEvent[..4]) != SdlTextEditing) return null;
        var text = sdlEvent.Slice(SdlTextOffset, SdlTextSize);
        int end = text.IndexOf((byte)0);
        return Encoding.UTF8.GetString(end < 0 ? text : text[..end]);
    }
}
