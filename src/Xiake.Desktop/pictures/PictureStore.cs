using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xiake.Desktop.Typesetting;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Pictures;

// Textures by picture name: a PNG of that name from the project's assets/ or the user's asset
// folder when there is one, otherwise one neutral frame (in the shared atlas while it has room).
public sealed class PictureStore : IDisposable
{
    public const int TileSize = 128;
    readonly GraphicsDevice device;
    readonly SharedAtlas atlas;
    readonly IReadOnlyList<string> folders;
    readonly Dictionary<string, PictureRegion> textures = new(StringComparer.Ordinal);
    readonly List<Texture2D> ownTextures = [];
    RenderTarget2D? tileTarget;
    readonly Microsoft.Xna.Framework.Color[] tilePixels = new Microsoft.Xna.Framework.Color[TileSize * TileSize];

    public PictureStore(GraphicsDevice device, SharedAtlas atlas, IReadOnlyList<string> folders)
    {
        this.device = device;
        this.atlas = atlas;
        this.folders = folders;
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
            if (file == null || AllOpaque(file)) opaque.Add(name);
            textures[name] = file == null ? Neutral() : Tile(file);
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

    // A tile-sized file joins the atlas; any other size keeps a texture of its own.
    PictureRegion Tile(Texture2D file)
    {
        if (file.Width != TileSize || file.Height != TileSize)
        {
            ownTextures.Add(file);
            return PictureRegion.Whole(file);
        }
        file.GetData(tilePixels);
        file.Dispose();
        return Keep(tilePixels);
    }

    static bool AllOpaque(Texture2D texture)
    {
        var pixels = new Microsoft.Xna.Framework.Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        return Array.TrueForAll(pixels, p => p.A == 255);
    }

    // One neutral frame for every name without a picture: the name itself is never shown.
    PictureRegion Neutral()
    {
        if (neutral is { } made) return made;
        var frame = new Microsoft.Xna.Framework.Color(96, 84, 70);
        var fill = new Microsoft.Xna.Framework.Color(52, 45, 38);
        for (int y = 0; y < TileSize; y++)
            for (int x = 0; x < TileSize; x++)
                tilePixels[y * TileSize + x] = x < 6 || y < 6 || x >= TileSize - 6 || y >= TileSize - 6 ? frame : fill;
        neutral = Keep(tilePixels);
        return neutral.Value;
    }

    PictureRegion? neutral;

    // Into the shared atlas while it has room, so that pictures batch with the rest of the frame.
    PictureRegion Keep(Microsoft.Xna.Framework.Color[] pixels)
    {
        if (atlas.TryAdd(pixels, out var region)) return region;
        var own = new Texture2D(device, TileSize, TileSize);
        own.SetData(pixels);
        ownTextures.Add(own);
        return PictureRegion.Whole(own);
    }

    public static Microsoft.Xna.Framework.Color ToXna(Xiake.Game.Platform.Color c) =>
        new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    public void Dispose()
    {
        foreach (var t in ownTextures) t.Dispose();
        tileTarget?.Dispose();
    }
}
