using FontStashSharp;
using Xiake.Desktop.Pictures;

namespace Xiake.Desktop.Typesetting;

// The one font system of the window: a font with Chinese characters and a Latin font.
public sealed class FontBook : IDisposable
{
    readonly FontSystem system;

    FontBook(FontSystem system) => this.system = system;

    // Null when no usable font is on the machine at all; the message says what to install.
    // The font files, read off the window's critical path: the Chinese font leads (its Latin
    // letters match its own strokes) and the Latin font fills in what it lacks.
    public static IReadOnlyList<(FontFile File, byte[] Bytes)> ReadFaces(Action<string> log)
    {
        var faces = new List<(FontFile, byte[])>();
        var chinese = FontLocator.FindCjk();
        if (Read(chinese, log) is { } cjk) faces.Add((chinese!, cjk));
        else log(FontLocator.MissingCjkAdvice);
        var latin = FontLocator.FindLatin();
        if (Read(latin, log) is { } bytes) faces.Add((latin!, bytes));
        return faces;
    }

    static byte[]? Read(FontFile? font, Action<string> log)
    {
        if (font == null) return null;
        try
        {
            return FontCollection.Load(font);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            log($"font {font.Path} unusable: {e.Message}");
            return null;
        }
    }

    // Null when no usable font is on the machine at all; the message says what to install.
    // Glyphs go into the shared atlas, around its reserved rows.
    public static FontBook? Create(IReadOnlyList<(FontFile File, byte[] Bytes)> faces, SharedAtlas atlas, Action<string> log)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1, KernelWidth = 1, KernelHeight = 1,
            TextureWidth = SharedAtlas.Size, TextureHeight = SharedAtlas.Size,
            ExistingTexture = atlas.Texture, ExistingTextureUsedSpace = atlas.Reserved,
        });
        int added = 0;
        foreach (var (file, bytes) in faces)
            if (TryAdd(system, file, bytes, log)) added++;
        if (added > 0) return new FontBook(system);
        system.Dispose();
        return null;
    }

    // A damaged font file is passed over, not fatal.
    static bool TryAdd(FontSystem system, FontFile font, byte[] bytes, Action<string> log)
    {
        try
        {
            system.AddFont(bytes);
            log($"font: {font.Path} (face {font.FaceIndex})");
            return true;
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException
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
