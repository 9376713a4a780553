using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xiake.Desktop.Typesetting;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Pictures;

// Textures by picture name: a PNG of that name from the project's assets/ or the user's asset
// folder when there is one, otherwise a placeholder tile made once for the name (in the
// shared atlas while it has room).
public sealed class PictureStore : IDisposable
{
    public const int TileSize = 128;
    readonly GraphicsDevice device;
    readonly FontBook fonts;
    readonly SharedAtlas atlas;
    readonly IReadOnlyList<string> folders;
    readonly Dictionary<string, PictureRegion> textures = new(StringComparer.Ordinal);
    readonly List<Texture2D> ownTextures = [];
    readonly SpriteBatch batch;
    RenderTarget2D? tileTarget;
    readonly Microsoft.Xna.Framework.Color[] tilePixels = new Microsoft.Xna.Framework.Color[TileSize * TileSize];

    public PictureStore(GraphicsDevice device, FontBook fonts, SharedAtlas atlas, IReadOnlyList<string> folders)
    {
        this.device = device;
        this.fonts = fonts;
        this.atlas = atlas;
        this.folders = folders;
        batch = new SpriteBatch(device);
    }

    public PictureRegion White => atlas.White;

    readonly HashSet<string> pending = new(StringComparer.Ordinal);

    // Making a texture switches render targets, which must not happen inside a frame's batch:
    // a name seen for the first time is drawn flat once and made after the frame.
    public PictureRegion GetOrQueue(string name)
    {
        if (textures.TryGetValue(name, out var texture)) return texture;
        pending.Add(name);
        return White;
    }

    public void MakePending()
    {
        if (tileTarget == null) SwitchTargetOnce();
        if (pending.Count == 0) return;
        foreach (var name in pending)
        {
            var file = LoadFile(name);
            if (file != null) ownTextures.Add(file);
            textures[name] = file != null ? PictureRegion.Whole(file) : MakePlaceholder(name);
            if (file == null || AllOpaque(file)) opaque.Add(name);
        }
        pending.Clear();
    }

    public bool HasPending => pending.Count > 0;

    readonly HashSet<string> opaque = new(StringComparer.Ordinal);

    // Placeholder tiles are opaque; a file is when every pixel of it is.
    public bool IsOpaque(string name) => opaque.Contains(name);

    Texture2D? LoadFile(string name)
    {
        if (PictureFiles.Find(name, folders) is not { } path) return null;
        using var stream = File.OpenRead(path);
        return Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
    }

    // Until the device has switched render targets once after the first frame, the atlas was
    // seen to sample black (Mesa llvmpipe); drawing a tile switches them, a scene without
    // tiles needs the switch made here.
    void SwitchTargetOnce()
    {
        tileTarget = new RenderTarget2D(device, TileSize, TileSize, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(tileTarget);
        device.SetRenderTargets(previous);
    }

    static bool AllOpaque(Texture2D texture)
    {
        var pixels = new Microsoft.Xna.Framework.Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        return Array.TrueForAll(pixels, p => p.A == 255);
    }

    // A framed tile in the name's colour with its label; drawn once into a render target and
    // copied into the atlas, or into a texture of its own when the atlas is full.
    PictureRegion MakePlaceholder(string name)
    {
        var (h, s, v) = PictureNames.Colour(name);
        var fill = ToXna(Xiake.Game.Platform.Color.FromHsv(h, s, v));
        var frame = ToXna(Xiake.Game.Platform.Color.FromHsv(h, s, v * 0.45f));
        var (folder, label) = PictureNames.Label(name);
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(tileTarget);
        device.Clear(frame);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(White.Texture, new Rectangle(6, 6, TileSize - 12, TileSize - 12), White.Source, fill);
        // The largest size at which the whole label fits inside the frame.
        float pixels = label.Length <= 3 ? 52 : label.Length <= 5 ? 36 : 24;
        var labelFont = fonts.At(pixels);
        var size = labelFont.MeasureString(label);
        while (size.X > TileSize - 16 && pixels > 12)
        {
            labelFont = fonts.At(pixels -= 2);
            size = labelFont.MeasureString(label);
        }
        labelFont.DrawText(batch, label, new Vector2((TileSize - size.X) / 2, 60 - size.Y / 2), Microsoft.Xna.Framework.Color.White);
        if (folder.Length > 0)
        {
            var folderFont = fonts.At(18);
            var fsize = folderFont.MeasureString(folder);
            folderFont.DrawText(batch, folder, new Vector2((TileSize - fsize.X) / 2, 98), new Microsoft.Xna.Framework.Color(255, 255, 255, 200));
        }
        batch.End();
        device.SetRenderTargets(previous);
        tileTarget!.GetData(tilePixels);
        if (atlas.TryAdd(tilePixels, out var region)) return region;
        var own = new Texture2D(device, TileSize, TileSize);
        own.SetData(tilePixels);
        ownTextures.Add(own);
        return PictureRegion.Whole(own);
    }

    public static Microsoft.Xna.Framework.Color ToXna(Xiake.Game.Platform.Color c) =>
        new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    public void Dispose()
    {
        foreach (var t in ownTextures) t.Dispose();
        tileTarget?.Dispose();
        batch.Dispose();
    }
}
