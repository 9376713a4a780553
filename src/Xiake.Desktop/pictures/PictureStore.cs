using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Pictures;

// Textures by picture name: a PNG of that name from the project's assets/ or the user's asset
// folder when there is one, otherwise one neutral frame (in the shared atlas while it has room).
public sealed class PictureStore : IDisposable
{
    public const int TileSize = 128;
    private readonly GraphicsDevice _device;
    private readonly SharedAtlas _atlas;
    private readonly IReadOnlyList<string> _folders;
    private readonly Dictionary<string, PictureRegion> _textures = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _ownTextures = [];
    private RenderTarget2D? _tileTarget;
    private readonly Microsoft.Xna.Framework.Color[] _tilePixels = new Microsoft.Xna.Framework.Color[TileSize * TileSize];

    public PictureStore(GraphicsDevice device, SharedAtlas atlas, IReadOnlyList<string> folders)
    {
        _device = device;
        _atlas = atlas;
        _folders = folders;
    }

    public PictureRegion White => _atlas.White;

    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);

    // Making a texture switches render targets, which must not happen inside a frame's batch:
    // a name seen for the first time is drawn flat once and made after the frame.
    public PictureRegion GetOrQueue(string name)
    {
        if (_textures.TryGetValue(name, out var texture)) return texture;
        _pending.Add(name);
        return White;
    }

    public void MakePending()
    {
        if (_tileTarget == null) SwitchTargetOnce();
        if (_pending.Count == 0) return;
        foreach (var name in _pending)
        {
            var file = LoadFile(name);
            bool opaque = true;
            _textures[name] = file == null ? Neutral() : Tile(file, out opaque);
            if (opaque) _opaque.Add(name);
        }
        _pending.Clear();
    }

    public bool HasPending => _pending.Count > 0;

    /// <summary>Pictures made so far: a frame that drew some of them flat is to be drawn again.</summary>
    public int MadeCount => _textures.Count;

    private readonly HashSet<string> _opaque = new(StringComparer.Ordinal);

    // Placeholder tiles are opaque; a file is when every pixel of it is.
    public bool IsOpaque(string name) => _opaque.Contains(name);

    private Texture2D? LoadFile(string name)
    {
        if (PictureFiles.Find(name, _folders) is not { } path) return null;
        using var stream = File.OpenRead(path);
        return Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
    }

    // Until the device has switched render targets once after the first frame, the atlas was
    // seen to sample black (Mesa llvmpipe); drawing a tile switches them, a scene without
    // tiles needs the switch made here.
    private void SwitchTargetOnce()
    {
        _tileTarget = new RenderTarget2D(_device, TileSize, TileSize, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        var previous = _device.GetRenderTargets();
        _device.SetRenderTarget(_tileTarget);
        _device.SetRenderTargets(previous);
    }

    // A tile-sized file joins the atlas; any other size keeps a texture of its own. Its pixels
    // are read back once, for both the atlas and the opacity.
    private PictureRegion Tile(Texture2D file, out bool opaque)
    {
        if (file.Width != TileSize || file.Height != TileSize)
        {
            var pixels = new Microsoft.Xna.Framework.Color[file.Width * file.Height];
            file.GetData(pixels);
            opaque = AllOpaque(pixels);
            _ownTextures.Add(file);
            return PictureRegion.Whole(file);
        }
        file.GetData(_tilePixels);
        file.Dispose();
        opaque = AllOpaque(_tilePixels);
        return Keep(_tilePixels);
    }

    private static bool AllOpaque(Microsoft.Xna.Framework.Color[] pixels) => Array.TrueForAll(pixels, p => p.A == 255);

    // One neutral frame for every name without a picture: the name itself is never shown.
    private PictureRegion Neutral()
    {
        if (_neutral is { } made) return made;
        var frame = new Microsoft.Xna.Framework.Color(96, 84, 70);
        var fill = new Microsoft.Xna.Framework.Color(52, 45, 38);
        for (int y = 0; y < TileSize; y++)
            for (int x = 0; x < TileSize; x++)
                _tilePixels[y * TileSize + x] = x < 6 || y < 6 || x >= TileSize - 6 || y >= TileSize - 6 ? frame : fill;
        _neutral = Keep(_tilePixels);
        return _neutral.Value;
    }

    private PictureRegion? _neutral;

    // Into the shared atlas while it has room, so that pictures batch with the rest of the frame.
    private PictureRegion Keep(Microsoft.Xna.Framework.Color[] pixels)
    {
        if (_atlas.TryAdd(pixels, out var region)) return region;
        var own = new Texture2D(_device, TileSize, TileSize);
        own.SetData(pixels);
        _ownTextures.Add(own);
        return PictureRegion.Whole(own);
    }

    public static Microsoft.Xna.Framework.Color ToXna(Xiake.Game.Platform.Color c) =>
        new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    public void Dispose()
    {
        foreach (var t in _ownTextures) t.Dispose();
        _tileTarget?.Dispose();
    }
}
