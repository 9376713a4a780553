using System.Diagnostics;
using Xiake.Desktop.Bench;

namespace Xiake.Desktop.Host;

public sealed partial class DesktopGame
{
    private bool _loggedInFrameSeen;

    // The game scene's first frame comes before the login reply is handled; the bench also
    // reports the first frame that shows the player's own data.
    private void NoteLoggedInFrame()
    {
        if (_bench == null || _loggedInFrameSeen || !_firstGameFrameSeen || _session.App?.State.username is not { Length: > 0 }) return;
        _loggedInFrameSeen = true;
        _bench.FirstLoggedInFrame(DateTime.Now - Process.GetCurrentProcess().StartTime);
    }

    private void FinishBench()
    {
        Console.Out.WriteLine(_bench!.Report(BareWindow.MeasureInChild(_options.WindowSize),
            GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));
        Console.Out.Flush();
        Exit();
    }
}
