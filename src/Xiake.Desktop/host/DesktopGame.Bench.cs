using Xiake.Desktop.Bench;

namespace Xiake.Desktop.Host;

public sealed partial class DesktopGame
{
    private void FinishBench()
    {
        Console.Out.WriteLine(_bench!.Report(BareWindow.MeasureInChild(_options.WindowSize),
            GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));
        Console.Out.Flush();
        Exit();
    }
}
