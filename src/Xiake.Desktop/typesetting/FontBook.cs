using FontStashSharp;
using Xiake.Desktop.Pictures;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Typesetting;

// The window's fonts: the body system (a font with Chinese characters and a Latin font) and the
// title system (a Kai font, then the body fonts for what it lacks), each with its own band of
// the shared atlas.
public sealed class FontBook : IDisposable
{
    private readonly FontSystem _system;
    private readonly FontSystem _title;

    private FontBook(FontSystem system, FontSystem title)
    {
        _system = system;
        _title = title;
    }

    /// <summary>The faces read for the body; a Kai face, when found, is kept apart for titles.</summary>
    public sealed record Faces(IReadOnlyList<(FontFile File, byte[] Bytes)> Body, (FontFile File, byte[] Bytes)? Kai);

    public static Faces ReadAll(Action<string> log)
    {
        var kai = FontLocator.FindKai();
        return new Faces(ReadFaces(log), Read(kai, log) is { } bytes ? (kai!, bytes) : null);
    }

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

    private static byte[]? Read(FontFile? font, Action<string> log)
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
    // Glyphs go into the shared atlas, each system into its own band.
    public static FontBook? Create(Faces faces, SharedAtlas atlas, Action<string> log)
    {
        var body = Create(faces.Body, atlas, log);
        if (body == null) return null;
        var title = NewSystem(SharedAtlas.TitleBand);
        title.SetFontAtlas(atlas.TitleGlyphs());
        if (faces.Kai is var (file, bytes)) TryAdd(title, file, bytes, log);
        foreach (var (bodyFile, bodyBytes) in faces.Body) TryAdd(title, bodyFile, bodyBytes, log);
        return new FontBook(body, title);
    }

    private static FontSystem? Create(IReadOnlyList<(FontFile File, byte[] Bytes)> faces, SharedAtlas atlas, Action<string> log)
    {
        var system = NewSystem(SharedAtlas.Size);
        system.SetFontAtlas(atlas.BodyGlyphs());
        int added = 0;
        foreach (var (file, bytes) in faces)
            if (TryAdd(system, file, bytes, log)) added++;
        if (added > 0) return system;
        system.Dispose();
        return null;
    }

    // overflowSize: the side of the texture made when its band of the atlas is full.
    private static FontSystem NewSystem(int overflowSize) => new(new FontSystemSettings
    {
        FontResolutionFactor = 1, KernelWidth = 1, KernelHeight = 1,
        TextureWidth = overflowSize, TextureHeight = overflowSize,
    });

    // A damaged font file is passed over, not fatal.
    private static bool TryAdd(FontSystem system, FontFile font, byte[] bytes, Action<string> log)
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

    private readonly Dictionary<int, SpriteFontBase> _bySize = new();
    private readonly Dictionary<int, SpriteFontBase> _titleBySize = new();

    // Sizes are rounded to whole pixels so that a window resize makes few glyph atlases; the
    // fonts are kept here because the font system's own lookup allocates on every call.
    public SpriteFontBase At(float pixelSize, TextFace face = TextFace.Body)
    {
        int size = WholeSize(pixelSize);
        var (fonts, from) = face == TextFace.Title ? (_titleBySize, _title) : (_bySize, _system);
        if (!fonts.TryGetValue(size, out var font))
        {
            fonts[size] = font = from.GetFont(size);
            SizeMade?.Invoke(size, face);
        }
        return font;
    }

    /// <summary>Raised when a size is first asked for.</summary>
    public event Action<int, TextFace>? SizeMade;

    public static int WholeSize(float pixelSize) => (int)MathF.Max(4f, MathF.Round(pixelSize));

    public void Dispose()
    {
        _system.Dispose();
        _title.Dispose();
    }
}
