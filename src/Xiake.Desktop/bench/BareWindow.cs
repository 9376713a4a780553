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

    readonly GraphicsDeviceManager graphics;
    bool drawn;

    BareWindow()
    {
        graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = false, PreferMultiSampling = false };
        IsFixedTimeStep = false;
    }

    public static int RunOnce()
    {
        using var game = new BareWindow();
        game.Run();
        return 0;
    }

    protected override void Initialize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var placement = WindowPlacement.Default(display.Width, display.Height);
        graphics.PreferredBackBufferWidth = placement.Width;
        graphics.PreferredBackBufferHeight = placement.Height;
        graphics.ApplyChanges();
        base.Initialize();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        if (drawn) return;
        drawn = true;
        Console.Out.WriteLine((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture));
        Console.Out.Flush();
        Exit();
    }

    // Started the way this process was: the same host, and the same assembly when under dotnet.
    public static double? MeasureInChild()
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            info.ArgumentList.Add(typeof(BareWindow).Assembly.Location);
        info.ArgumentList.Add(Argument);
        using var child = Process.Start(info);
        if (child == null) return null;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return double.TryParse(output.Trim(), System.Globalization.CultureInfo.InvariantCulture, out double ms) ? ms : null;
    }
}
