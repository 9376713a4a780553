using System.Text;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xiake.Game.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Xiake.Desktop.Typesetting;

// A glyph is rasterised the first time a frame draws it at a size, which allocates and costs
// that frame. Growing texts pass through sizes no frame has drawn yet, so the glyphs a scene
// says it will need are rendered into the atlas ahead (nothing is drawn), a few sizes a frame,
// and again for the sizes a new window scale brings. Numbers change in place (a count-down,
// gold, experience), so every size a text is drawn at gets its figures too.
public sealed class GlyphWarmUp
{
    private const int SizesPerFrame = 2;
    private const string Figures = "0123456789+-/:.,%";

    private readonly FontBook _fonts;
    private readonly Atlas _atlas;
    private readonly HashSet<(int Size, TextFace Face, string Characters)> _planned = [];
    private readonly Queue<(int Size, TextFace Face, string Characters)> _due = new();
    private readonly RangesSeen _seen = new();
    private readonly Dictionary<string, string> _pairs = [];

    public GlyphWarmUp(FontBook fonts, GraphicsDevice device)
    {
        _fonts = fonts;
        _atlas = new Atlas(device);
        fonts.SizeMade += (size, face) => Plan(size, face, Figures);
    }

    public void Step(IReadOnlyList<GlyphRange> ranges, Transform2D canvasToScreen)
    {
        for (int i = 0; i < ranges.Count; i++)
        {
            float scale = ranges[i].Within.WorldTransform.Then(canvasToScreen).Scale;
            if (_seen.Changed(i, ranges[i], scale)) Plan(ranges[i], scale);
        }
        for (int n = 0; n < SizesPerFrame && _due.TryDequeue(out var job); n++)
            _fonts.At(job.Size, job.Face).DrawText(_atlas, job.Characters, Vector2.Zero, XnaColor.White);
    }

    private void Plan(GlyphRange range, float scale)
    {
        foreach (int size in Sizes(range, scale)) Plan(size, range.Face, range.Characters);
    }

    private void Plan(int size, TextFace face, string characters)
    {
        if (!_pairs.TryGetValue(characters, out var text)) _pairs[characters] = text = EveryPair(characters);
        if (_planned.Add((size, face, text))) _due.Enqueue((size, face, text));
    }

    // The whole pixel sizes the renderer asks for: the laid-out size (measured in canvas units,
    // drawn on screen) and each step of its growth.
    private static SortedSet<int> Sizes(GlyphRange range, float scale)
    {
        var sizes = new SortedSet<int> { FontBook.WholeSize(range.LaidOutSize), FontBook.WholeSize(range.LaidOutSize * scale) };
        for (float size = range.LaidOutSize + 1; size <= range.LargestSize; size++)
            sizes.Add(FontBook.WholeSize(GrowingText.RasterSize(size * scale)));
        return sizes;
    }

    // Each character after each other, so the kerning of every pair is looked up (and kept) too.
    private static string EveryPair(string characters)
    {
        var text = new StringBuilder(characters.Length * characters.Length * 2);
        foreach (char a in characters)
            foreach (char b in characters) text.Append(a).Append(b);
        return text.ToString();
    }

    // Renders glyphs into the atlas and draws nothing.
    private sealed class Atlas(GraphicsDevice device) : IFontStashRenderer
    {
        public GraphicsDevice GraphicsDevice => device;

        public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, XnaColor color, float rotation, Vector2 scale, float depth)
        {
        }
    }
}
