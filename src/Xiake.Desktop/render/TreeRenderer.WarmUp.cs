using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Xiake.Desktop.Render;

// The renderer's lists of its own structs are generic code over value types, which the
// precompiled image cannot hold: the first frame compiled some 40 of their methods on the main
// thread (about 4 ms under the JIT). A start-up worker runs the same methods once beforehand.
public sealed partial class TreeRenderer
{
    public static void WarmUpLists()
    {
        Exercise(new List<Occluder>(), default);
        Exercise(new List<Area>(), default);
        Exercise(new List<(Area Piece, XnaColor Tint)>(), default);
        Exercise(new List<Rectangle>(), default);
    }

    // What the renderer does with its lists: add past the first capacity, read, walk, append one to another, clear.
    private static void Exercise<T>(List<T> list, T item)
    {
        for (int i = 0; i < 5; i++) list.Add(item);
        var copy = new List<T>();
        copy.AddRange(list);
        foreach (var each in copy) list.Add(each);
        _ = list[list.Count - 1];
        list.Clear();
    }

    // Under a software rasteriser (llvmpipe) a draw in a blend and sampling state not seen before
    // compiles a shader variant for it: the game scene's first frame spent 12 ms on its opaque
    // batch and several on its blended one. One pixel drawn in each state before the first frame,
    // then cleared, moves that out of the frames.
    public void WarmUpShaders()
    {
        var picture = _pictures.White;
        var pixel = new Rectangle(0, 0, 1, 1);
        _device.ScissorRectangle = pixel;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, null, Scissored);
        _batch.Draw(picture.Texture, pixel, picture.Source, XnaColor.White);
        _batch.End();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, Scissored);
        _batch.Draw(picture.Texture, pixel, picture.Source, XnaColor.White * 0.5f);
        _batch.End();
        _device.Clear(XnaColor.Black);
    }
}
