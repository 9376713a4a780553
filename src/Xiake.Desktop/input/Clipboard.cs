/*
 * Reads the clipboard's text through two SDL functions, bound once on first use; the result is
 * null when they cannot be found or SDL returns no pointer.
 */
using System.Runtime.InteropServices;

namespace Xiake.Desktop.Input;

// MonoGame has no clipboard; the SDL library it ships with has one.
public static class Clipboard
{
    private delegate IntPtr GetText();
    private delegate void Free(IntPtr p);

    private static readonly Lazy<(GetText? Get, Free? Free)> Sdl = new(Bind);

    public static string? Text()
    {
        var (get, free) = Sdl.Value;
        if (get == null || free == null) return null;
        IntPtr p = get();
        if (p == IntPtr.Zero) return null;
        // The text is copied into a managed string before SDL's buffer is freed, and the buffer is
        // freed even if the copy throws.
        try { return Marshal.PtrToStringUTF8(p); }
        finally { free(p); }
    }

    private static (GetText?, Free?) Bind()
    {
        string[] names = ["libSDL2-2.0.so.0", "libSDL2.so", "SDL2.dll", "libSDL2.dylib", "libSDL2-2.0.0.dylib"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var lib)) continue;
            // Both functions must come from one library, so that the text is freed by the library
            // that allocated it.
            if (NativeLibrary.TryGetExport(lib, "SDL_GetClipboardText", out var get) && NativeLibrary.TryGetExport(lib, "SDL_free", out var free))
                return (Marshal.GetDelegateForFunctionPointer<GetText>(get), Marshal.GetDelegateForFunctionPointer<Free>(free));
        }
        return (null, null);
    }
}
