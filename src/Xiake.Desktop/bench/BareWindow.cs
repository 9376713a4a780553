using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xiake.Desktop.Host;

namespace Xiake.Desktop.Bench;

// The floor of the start-up figure: a MonoGame window of the game's size that clears and
// presents one frame, then prints the milliseconds from its process start and exits.
public sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    public const string Argument = "--bench-bare-window";

    private readonly GraphicsDeviceManager _graphics;
    private readonly (int Width, int Height)? _size;
    private bool _drawn;

    private BareWindow((int Width, int Height)? size)
    {
        _size = size;
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = false, PreferMultiSampling = false };
        IsFixedTimeStep = false;
    }

    // args: nothing, or the window's WIDTHxHEIGHT.
    public static int RunOnce(string[] args)
    {
        using var game = new BareWindow(args is [var text] && Cli.DesktopOptions.TryParseSize(text, out var given) ? given : null);
        game.Run();
        return 0;
    }

    protected override void Initialize()
    {
        SizeLikeTheGame(_graphics, _size);
        base.Initialize();
    }

    /// <summary>Gives a bench window the size the game's window would have on this display.</summary>
    internal static void SizeLikeTheGame(GraphicsDeviceManager graphics, (int Width, int Height)? size)
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var placement = WindowPlacement.For(display.Width, display.Height, size);
        graphics.PreferredBackBufferWidth = placement.Width;
        graphics.PreferredBackBufferHeight = placement.Height;
        graphics.ApplyChanges();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        if (_drawn) return;
        _drawn = true;
        Console.Out.WriteLine((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture));
        Console.Out.Flush();
        Exit();
    }

    public static double? MeasureInChild((int Width, int Height)? size)
    {
        string? output = ChildRun.Output(size is (int w, int h) ? [Argument, $"{w}x{h}"] : [Argument]);
        return double.TryParse(output, System.Globalization.CultureInfo.InvariantCulture, out double ms) ? ms : null;
    }
}
