using Xiake.Desktop.Bench;

namespace Xiake.Desktop.Host;

public sealed partial class DesktopGame
{
    void FinishBench()
    {
        Console.Out.WriteLine(bench!.Report(BareWindow.MeasureInChild(options.WindowSize),
            GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));
        Console.Out.Flush();
        Exit();
    }
}
