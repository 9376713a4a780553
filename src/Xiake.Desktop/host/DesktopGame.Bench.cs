namespace Xiake.Desktop.Host;

public sealed partial class DesktopGame
{
    void FinishBench()
    {
        Console.Out.WriteLine(bench!.Report());
        Console.Out.Flush();
        Exit();
    }
}
