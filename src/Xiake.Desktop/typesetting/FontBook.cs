using FontStashSharp;
using Xiake.Desktop.Pictures;

namespace Xiake.Desktop.Typesetting;

// The one font system of the window: a font with Chinese characters and a Latin font.
public sealed class FontBook : IDisposable
{
    readonly FontSystem system;

    FontBook(FontSystem system) => this.system = system;

    // Null when no usable font is on the machine at all; the message says what to install.
    // Glyphs go into the shared atlas, around its reserved rows.
    public static FontBook? Load(Action<string> log, SharedAtlas atlas)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1, KernelWidth = 1, KernelHeight = 1,
            TextureWidth = SharedAtlas.Size, TextureHeight = SharedAtlas.Size,
            ExistingTexture = atlas.Texture, ExistingTextureUsedSpace = atlas.Reserved,
        });
        // The game's texts are Chinese: its font leads (its Latin letters match its own
        // strokes) and the Latin font fills in what it lacks.
        bool chinese = TryAdd(system, FontLocator.FindCjk(), log);
        if (!chinese) log(FontLocator.MissingCjkAdvice);
        bool latin = TryAdd(system, FontLocator.FindLatin(), log);
        if (chinese || latin) return new FontBook(system);
        system.Dispose();
        return null;
    }

    // A damaged or unreadable font file is passed over, not fatal.
    static bool TryAdd(FontSystem system, FontFile? font, Action<string> log)
    {
        if (font == null) return false;
        try
        {
            system.AddFont(FontCollection.Load(font));
            log($"font: {font.Path} (face {font.FaceIndex})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException
                                      or InvalidOperationException or Exception { Message: "stbtt_InitFont failed" })
        {
            log($"font {font.Path} unusable: {e.Message}");
            return false;
        }
    }

    readonly Dictionary<int, SpriteFontBase> bySize = new();

    // Sizes are rounded to whole pixels so that a window resize makes few glyph atlases; the
    // fonts are kept here because the font system's own lookup allocates on every call.
    public SpriteFontBase At(float pixelSize)
    {
        int size = (int)MathF.Max(4f, MathF.Round(pixelSize));
        if (!bySize.TryGetValue(size, out var font)) bySize[size] = font = system.GetFont(size);
        return font;
    }

    public void Dispose() => system.Dispose();
}
