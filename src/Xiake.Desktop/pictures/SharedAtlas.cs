using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Xiake.Desktop.Pictures;

// One texture for the solid quads, the placeholder tiles and the glyphs of both font systems,
// so that a frame's sprites seldom change texture and batch into a few draw calls. Its top rows
// hold a white block and the tiles; below them a band for the body's glyphs, then one for the
// titles' (each font system packs only its own band).
// Sized by use: the driver clears and keeps every texel (a 2048×3072 texture took 24 MiB and
// 15 ms to make). Idle play with every menu opened put 2 tiles in, 77 rows of body glyphs and
// 62 of titles'; what does not fit goes to textures of its own, as before.
public sealed class SharedAtlas : IDisposable
{
    public const int Size = 2048;
    public const int Height = 1536;
    public const int TitleBand = 384;
    /// <summary>The side of the texture a font system makes when its band is full.</summary>
    public const int OverflowSize = 1024;
    private const int WhiteBlock = 4;
    private const int Rows = 4;

    private readonly int _tile;
    private readonly int _cell;
    private readonly int _perRow;
    private int _used;

    public SharedAtlas(GraphicsDevice device, int tileSize)
    {
        _tile = tileSize;
        _cell = tileSize + 2;
        _perRow = (Size - 2 * WhiteBlock) / _cell;
        Texture = new Texture2D(device, Size, Height);
        var white = new XnaColor[WhiteBlock * WhiteBlock];
        Array.Fill(white, XnaColor.White);
        Texture.SetData(0, new Rectangle(0, 0, WhiteBlock, WhiteBlock), white, 0, white.Length);
        // The inner texels only: linear filtering then reads white around them too.
        White = new PictureRegion(Texture, new Rectangle(1, 1, WhiteBlock - 2, WhiteBlock - 2));
    }

    public Texture2D Texture { get; }
    public PictureRegion White { get; }

    // Glyphs between the tiles and the title band; a full band makes the font system a texture of its own.
    public FontAtlas BodyGlyphs() => GlyphBand(Texture, Rows * _cell, Height - TitleBand);

    public FontAtlas TitleGlyphs() => GlyphBand(Texture, Height - TitleBand, Height);

    // Packs rows top..bottom of the texture only: the rows above are marked used, and the
    // packer never goes below its height.
    public static FontAtlas GlyphBand(Texture2D? texture, int top, int bottom)
    {
        var band = new FontAtlas(Size, bottom, 256, texture);
        band.AddSkylineLevel(0, 0, 0, Size, top);
        return band;
    }

    // A tile of tileSize² pixels, with its edge repeated around it so that filtering at its
    // border reads what clamping a texture of its own would; false when the rows are full.
    public bool TryAdd(XnaColor[] pixels, out PictureRegion region)
    {
        region = default;
        if (_used == _perRow * Rows) return false;
        int x = 2 * WhiteBlock + _used % _perRow * _cell, y = _used / _perRow * _cell;
        _used++;
        var framed = new XnaColor[_cell * _cell];
        for (int row = 0; row < _cell; row++)
        {
            int from = Math.Clamp(row - 1, 0, _tile - 1) * _tile;
            for (int col = 0; col < _cell; col++) framed[row * _cell + col] = pixels[from + Math.Clamp(col - 1, 0, _tile - 1)];
        }
        Texture.SetData(0, new Rectangle(x, y, _cell, _cell), framed, 0, framed.Length);
        region = new PictureRegion(Texture, new Rectangle(x + 1, y + 1, _tile, _tile));
        return true;
    }

    public void Dispose() => Texture.Dispose();
}
