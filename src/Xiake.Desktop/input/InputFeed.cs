using System.Runtime.InteropServices;
using System.Text;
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
    // Held for as long as SDL may call it.
    readonly SdlEventWatch? compositionWatch;
    volatile bool compositionEnded;

    public InputFeed(GamePlatform platform, GameWindow window)
    {
        this.platform = platform;
        window.TextInput += OnTextInput;
        window.KeyDown += OnKeyDown;
        lastWheel = Mouse.GetState().ScrollWheelValue;
        compositionWatch = WatchComposition();
    }

    // Lambdas live in the helpers below, so a frame without input allocates nothing.
    public void Poll(CanvasFit fit, bool active)
    {
        if (compositionEnded)
        {
            compositionEnded = false;
            PostComposition("");
        }
        var mouse = Mouse.GetState();
        var (x, y) = fit.ScreenToCanvas(mouse.X, mouse.Y);
        if (mouse.LeftButton != lastLeft)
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

    void PostDown(float x, float y) => platform.Loop.PostInput(() => platform.Input.PointerDown(x, y));
    void PostUp(float x, float y) => platform.Loop.PostInput(() => platform.Input.PointerUp(x, y));
    void PostMove(float x, float y) => platform.Loop.PostInput(() => platform.Input.PointerMove(x, y));
    void PostWheel(float x, float y, float delta) => platform.Loop.PostInput(() => platform.Input.Wheel(x, y, delta));
    void PostComposition(string text) => platform.Loop.PostInput(() => platform.Input.Compose(text));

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

    // MonoGame raises no event for an input method's text in progress, but the SDL it runs on
    // reports it (SDL_TEXTEDITING) to an event watch. The watch sees an event when it is queued,
    // before MonoGame raises the frame's key events; the end of a composition therefore waits for
    // the next poll, so that the Enter or Escape that committed it still finds it composing.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SdlEventWatch(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void SdlAddEventWatch(IntPtr filter, IntPtr userdata);

    const uint SdlTextEditing = 0x302;
    const int SdlTextOffset = 12, SdlTextSize = 32;
    static readonly string[] SdlLibraries = ["SDL2.dll", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib"];

    SdlEventWatch? WatchComposition()
    {
        foreach (string name in SdlLibraries)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out IntPtr sdl)) continue;
            if (!NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out IntPtr add)) return null;
            SdlEventWatch watch = OnSdlEvent;
            Marshal.GetDelegateForFunctionPointer<SdlAddEventWatch>(add)(Marshal.GetFunctionPointerForDelegate(watch), IntPtr.Zero);
            return watch;
        }
        return null;
    }

    int OnSdlEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) != SdlTextEditing) return 1;
        var bytes = new byte[SdlTextOffset + SdlTextSize];
        Marshal.Copy(sdlEvent, bytes, 0, bytes.Length);
        if (CompositionOf(bytes) is { } text)
        {
            if (text.Length == 0) compositionEnded = true;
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
