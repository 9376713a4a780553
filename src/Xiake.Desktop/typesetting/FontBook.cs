using FontStashSharp;
using FontStashSharp.Interfaces;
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

    // Both systems rasterise with the same settings, so one parsed face serves both.
    private const int Kernel = 1;

    /// <summary>
    /// A face parsed from its file, mapped into memory. A font system takes a face as bytes and
    /// asks its loader for the source: it is handed the token, whose source the loader looks up.
    /// </summary>
    public sealed record ParsedFace(byte[] Token, IFontSource Source);

    /// <summary>The faces parsed for the body; a Kai face, when found, is kept apart for titles.</summary>
    public sealed record Faces(IReadOnlyList<ParsedFace> Body, ParsedFace? Kai);

    // Reading and parsing a face (the Chinese one is some 20 MB) is the slow part, so it is done
    // once per face and off the window's critical path: the Chinese font leads (its Latin letters
    // match its own strokes) and the Latin font fills in what it lacks.
    public static Faces ReadAll(Action<string> log)
    {
        var body = new List<ParsedFace>();
        if (Parse(FontLocator.FindCjk(), log) is { } cjk) body.Add(cjk);
        else log(FontLocator.MissingCjkAdvice);
        if (Parse(FontLocator.FindLatin(), log) is { } latin) body.Add(latin);
        return new Faces(body, Parse(FontLocator.FindKai(), log));
    }

    // A missing or damaged font file is passed over, not fatal.
    private static ParsedFace? Parse(FontFile? font, Action<string> log)
    {
        if (font == null) return null;
        try
        {
            var face = new ParsedFace(new byte[1], new MappedFontSource(font, Kernel));
            log($"font: {font.Path} (face {font.FaceIndex})");
            return face;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException
                                      or InvalidOperationException or InvalidDataException)
        {
            log($"font {font.Path} unusable: {e.Message}");
            return null;
        }
    }

    // Null when no usable font is on the machine at all (ReadAll has said what to install).
    // Glyphs go into the shared atlas, each system into its own band; without an atlas the
    // fonts only measure (no graphics device), as the layout tests do.
    public static FontBook? Create(Faces faces, SharedAtlas? atlas)
    {
        if (faces.Body.Count == 0) return null;
        var parsed = new Parsed(faces);
        var body = NewSystem(parsed, SharedAtlas.OverflowSize);
        if (atlas != null) body.SetFontAtlas(atlas.BodyGlyphs());
        foreach (var face in faces.Body) body.AddFont(face.Token);
        var title = NewSystem(parsed, SharedAtlas.OverflowSize);
        if (atlas != null) title.SetFontAtlas(atlas.TitleGlyphs());
        if (faces.Kai is { } kai) title.AddFont(kai.Token);
        foreach (var face in faces.Body) title.AddFont(face.Token);
        return new FontBook(body, title);
    }

    // overflowSize: the side of the texture made when its band of the atlas is full.
    private static FontSystem NewSystem(Parsed parsed, int overflowSize) => new(new FontSystemSettings
    {
        FontResolutionFactor = 1, KernelWidth = Kernel, KernelHeight = Kernel, FontLoader = parsed,
        TextureWidth = overflowSize, TextureHeight = overflowSize,
    });

    // Hands a font system the faces parsed beforehand, known by their tokens.
    private sealed class Parsed(Faces faces) : IFontLoader
    {
        public IFontSource Load(byte[] token) =>
            faces.Kai is { } kai && kai.Token == token ? kai.Source : faces.Body.First(face => face.Token == token).Source;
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

    // The shared faces are disposed by both systems; a face's second dispose does nothing.
    public void Dispose()
    {
        _system.Dispose();
        _title.Dispose();
    }
}
