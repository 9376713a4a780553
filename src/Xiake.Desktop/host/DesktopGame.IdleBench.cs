/*
 * Drives the idle bench from the game's own frames: StartIdleBench creates it in its run mode,
 * IdleBenchFrame feeds it one update at a time until it is done, and FinishIdleBench measures the
 * floor, prints the JSON and exits.
 */
using Xiake.Desktop.Bench;
using Xiake.Desktop.Cli;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

public sealed partial class DesktopGame
{
    private IdleBench? _idleBench;
    private WindowMover? _mover;
    private IReadOnlyList<Button>? _menuEntries;

    private void StartIdleBench()
    {
        if (_options.Mode != RunMode.IdleBench) return;
        _mover = new WindowMover(Window.Handle);
        _idleBench = new IdleBench(_options.BenchIdleSeconds, _mover);
    }

    private void IdleBenchFrame()
    {
        if (_idleBench == null) return;
        if (_idleBench.Done)
        {
            FinishIdleBench();
            return;
        }
        // Kept once found with at least one button; until then it stays null and the search
        // repeats next frame.
        _menuEntries ??= Platform.Scenes.Current?.Root.Find("main/main_menu")?.Children.OfType<Button>().ToArray() is { Length: > 0 } found ? found : null;
        _idleBench.FrameStarted(_clock.Elapsed, _waited, _shown, _session.App?.State.username is { Length: > 0 }, _menuEntries,
            entry => Platform.Loop.PostInput(() => Platform.Input.TapNode(entry)));
    }

    private void FinishIdleBench()
    {
        var floor = DefaultWindow.MeasureInChild(3, _options.BenchIdleSeconds, _options.WindowSize);
        var pp = GraphicsDevice.PresentationParameters;
        Console.Out.WriteLine(_idleBench!.Report(floor, pp.BackBufferWidth, pp.BackBufferHeight));
        Console.Out.Flush();
        // Cleared so that a later update cannot report twice.
        _idleBench = null;
        Exit();
    }
}
