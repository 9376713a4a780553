using Microsoft.Xna.Framework.Graphics;

namespace Xiake.Desktop.Host;

public static class Screenshot
{
    // Reads the back buffer just drawn (before it is presented) and writes it as a PNG.
    public static void Save(GraphicsDevice device, string path)
    {
        int w = device.PresentationParameters.BackBufferWidth;
        int h = device.PresentationParameters.BackBufferHeight;
        var pixels = new Microsoft.Xna.Framework.Color[w * h];
        device.GetBackBufferData(pixels);
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var texture = new Texture2D(device, w, h);
        texture.SetData(pixels);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        using var file = File.Create(path);
        texture.SaveAsPng(file, w, h);
    }
}
