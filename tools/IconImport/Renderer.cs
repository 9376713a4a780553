/*
 * Wraps the icon body in an SVG that draws it twice, then rasterises that to a square PNG in
 * memory. The half-opaque black copy comes first, so the tinted one lies over it. Only
 * currentColor is replaced; other colours in a body stay.
 */
using SkiaSharp;
using Svg.Skia;

namespace IconImport;

/// <summary>Draws an icon body tinted, over a soft shadow that keeps it readable on light cells, as a PNG.</summary>
public static class Renderer
{
    public const int Size = 128;

    public static byte[] Png(string body, int width, int height, string tint)
    {
        // Integer division: a width of 512 shifts the shadow by 8 units, a width under 64 by none.
        int shadow = width / 64;
        string svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Size}" height="{Size}" viewBox="0 0 {width} {height}">
              <g opacity="0.5" transform="translate({shadow},{shadow})">{body.Replace("currentColor", "#000000")}</g>
              <g>{body.Replace("currentColor", tint)}</g>
            </svg>
            """;
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new InvalidOperationException("the icon's SVG did not load");
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            // Each axis scales on its own: bounds of 64 by 128 would give factors 2 and 1.
            canvas.Scale(Size / bounds.Width, Size / bounds.Height);
            canvas.DrawPicture(picture);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
