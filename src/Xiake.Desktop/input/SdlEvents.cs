using System.Runtime.InteropServices;

namespace Xiake.Desktop.Input;

// The SDL library MonoGame runs on, reached for its event watches (callbacks SDL makes as events
// enter its queue, on the thread that pumps it: the main one) and a few window calls.
public static class SdlEvents
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int Watch(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void WatchCall(Watch watch, IntPtr userData);

    private static readonly string[] Libraries = ["libSDL2-2.0.so.0", "SDL2.dll", "SDL2", "libSDL2-2.0.0.dylib"];

    /// <summary>SDL_AddEventWatch or SDL_DelEventWatch; null where no SDL library has it.</summary>
    public static WatchCall? Call(string name) => Export<WatchCall>(name);

    /// <summary>An SDL function as the delegate type given; null where no SDL library has it.</summary>
    public static T? Export<T>(string name) where T : Delegate
    {
        foreach (string library in Libraries)
        {
            if (!NativeLibrary.TryLoad(library, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var sdl)) continue;
            if (NativeLibrary.TryGetExport(sdl, name, out var call)) return Marshal.GetDelegateForFunctionPointer<T>(call);
        }
        return null;
    }
}
