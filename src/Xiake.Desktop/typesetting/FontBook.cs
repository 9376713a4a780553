using FontStashSharp;

namespace Xiake.Desktop.Typesetting;

// The one font system of the window: a font with Chinese characters and a Latin font.
public sealed class FontBook : IDisposable
{
    readonly FontSystem system;

    FontBook(FontSystem system) => this.system = system;

    // Null when no usable font is on the machine at all; the message says what to install.
    public static FontBook? Load(Action<string> log)
    {
        var latin = FontLocator.FindLatin();
        var cjk = FontLocator.FindCjk();
        if (latin == null && cjk == null)
        {
            log(FontLocator.MissingCjkAdvice);
            return null;
        }
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1, KernelWidth = 1, KernelHeight = 1 });
        // The game's texts are Chinese: its font leads (its Latin letters match its own
        // strokes) and the Latin font fills in what it lacks.
        if (cjk != null) system.AddFont(FontCollection.Load(cjk));
        else log(FontLocator.MissingCjkAdvice);
        if (latin != null) system.AddFont(FontCollection.Load(latin));
        log($"fonts: {latin?.Path ?? "none"}, Chinese: {cjk?.Path ?? "none"}");
        return new FontBook(system);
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
