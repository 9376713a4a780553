using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Xiake.Desktop.Bench;

// The idle floor: a MonoGame window of the game's size with the framework's defaults (a fixed
// 60 Hz step, vertical sync asked, clearing each frame). After a warm-up it measures the
// process's CPU and resident memory over the given seconds, prints them as JSON and exits.
public sealed class DefaultWindow : Microsoft.Xna.Framework.Game
{
    public const string Argument = "--bench-default-window";

    private readonly GraphicsDeviceManager _graphics;
    private readonly (int Width, int Height)? _size;
    private readonly TimeSpan _warmUp, _measured;
    private CpuWindow? _started, _measuring;
    private int _frames;

    private DefaultWindow(TimeSpan warmUp, TimeSpan measured, (int Width, int Height)? size)
    {
        _warmUp = warmUp;
        _measured = measured;
        _size = size;
        _graphics = new GraphicsDeviceManager(this);
    }

    // args: warm-up seconds, measured seconds, and the window's WIDTHxHEIGHT or nothing.
    public static int RunOnce(string[] args)
    {
        if (args.Length < 2 || !double.TryParse(args[0], CultureInfo.InvariantCulture, out double warm)
            || !double.TryParse(args[1], CultureInfo.InvariantCulture, out double seconds)) return 2;
        (int, int)? size = args is [_, _, var text] && Cli.DesktopOptions.TryParseSize(text, out var given) ? given : null;
        using var game = new DefaultWindow(TimeSpan.FromSeconds(warm), TimeSpan.FromSeconds(seconds), size);
        game.Run();
        return 0;
    }

    public static CpuWindow.Use? MeasureInChild(double warmUpSeconds, double seconds, (int Width, int Height)? size)
    {
        var arguments = new List<string> { Argument, Invariant(warmUpSeconds), Invariant(seconds) };
        if (size is (int w, int h)) arguments.Add($"{w}x{h}");
        string? output = ChildRun.Output([.. arguments]);
        return string.IsNullOrEmpty(output) ? null : JsonSerializer.Deserialize<CpuWindow.Use>(output);
    }

    protected override void Initialize()
    {
        BareWindow.SizeLikeTheGame(_graphics, _size);
        base.Initialize();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        _started ??= new CpuWindow();
        if (_measuring == null && _started.Elapsed >= _warmUp) _measuring = new CpuWindow();
        if (_measuring == null) return;
        _frames++;
        if (_measuring.Elapsed < _measured) return;
        Console.Out.WriteLine(JsonSerializer.Serialize(_measuring.Stop()));
        Console.Out.Flush();
        Exit();
    }

    private static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);
}
