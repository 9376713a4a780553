using System.Runtime.InteropServices;
using Xiake.Desktop.Audio;
using Xiake.Desktop.Cli;
using Xiake.Desktop.Typesetting;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

// The window modes: play, screenshot and the frame benchmark.
public static class WindowHost
{
    public const string NoDisplayAdvice =
        "No display found (DISPLAY and WAYLAND_DISPLAY are empty). Without a display, use\n" +
        "  --headless                      to drive the game with JSON lines on standard input, or\n" +
        "  --screenshot FILE --after-frames N   under a virtual display: xvfb-run -a ./play.sh --screenshot shot.png";

    public static int Run(DesktopOptions options)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine(NoDisplayAdvice);
            return 2;
        }
        // SDL would take SIGINT for itself; leave the signals to the handlers below.
        Environment.SetEnvironmentVariable("SDL_NO_SIGNAL_HANDLERS", "1");
        var audio = new MonoGameAudio();
        using var session = Session.Open(options, new SystemClock(), audio);
        // While the window is made, one worker beside the local server's does what the first
        // frames need: the font files (wanted first), then the warm-up, then the sounds, then a
        // throw-away build of the game scene (which the first frame need not wait for). A worker
        // for each took the cores the window's own making needs on a small machine.
        var fontFaces = Task.Run(() => FontBook.ReadAll(session.Platform.Log.Info));
        audio.PrepareAfter(fontFaces.ContinueWith(_ => WarmUp.Run(), TaskScheduler.Default))
            .ContinueWith(_ => WarmUp.GameScene(), TaskScheduler.Default);
        audio.Log = session.Platform.Log;
        audio.CurrentScene = () => session.Platform.Scenes.Current;
        session.Platform.Scenes.SceneChanged += audio.SceneChanged;
        using var game = new DesktopGame(session, options, fontFaces);
        // Ctrl+C and a polite kill close the window as its close button does: the placement
        // is kept and the local server stops cleanly.
        void Close(PosixSignalContext context)
        {
            context.Cancel = true;
            session.Platform.Log.Info($"{context.Signal}: closing the window");
            session.Platform.Loop.PostInput(game.Exit);
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        game.Run();
        audio.Dispose();
        return game.ExitCode;
    }
}
