using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Xiake.Desktop.Pictures;

// Where a picture lies: a texture and the rectangle of it that holds the picture.
public readonly record struct PictureRegion(Texture2D Texture, Rectangle Source)
{
    public static PictureRegion Whole(Texture2D texture) => new(texture, texture.Bounds);
}
