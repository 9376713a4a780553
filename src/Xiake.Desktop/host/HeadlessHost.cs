using System.Text;
using Xiake.Desktop.Automation;
using Xiake.Desktop.Cli;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

// No window and no graphics device: the engine loop on a virtual clock, driven through the
// automation protocol on standard input and output.
public static class HeadlessHost
{
    public static int Run(DesktopOptions options)
    {
        var stdout = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false)) { AutoFlush = false };
        var stdin = new StreamReader(Console.OpenStandardInput(), new UTF8Encoding(false));
        using var session = Session.Open(options, new ManualClock(), new SilentAudio());
        session.Start();
        var automation = new AutomationSession(session.Platform, stdout);
        automation.Run(stdin);
        return 0;
    }
}
