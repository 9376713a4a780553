using Xiake.Desktop.Audio;
using Xiake.Desktop.Cli;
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
        var audio = new MonoGameAudio();
        using var session = Session.Open(options, new SystemClock(), audio);
        audio.Log = session.Platform.Log;
        using var game = new DesktopGame(session, options);
        game.Run();
        audio.Dispose();
        return game.ExitCode;
    }
}
