using Xiake.Desktop.Bench;

namespace Xiake.Desktop.Host;

public sealed partial class DesktopGame
{
    void FinishBench()
    {
        Console.Out.WriteLine(bench!.Report(BareWindow.MeasureInChild()));
        Console.Out.Flush();
        Exit();
    }
}
