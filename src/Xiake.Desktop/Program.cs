using Xiake.Desktop.Cli;
using Xiake.Desktop.Host;

namespace Xiake.Desktop;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Run(args, options => options.Mode switch
    {
        RunMode.Headless => HeadlessHost.Run(options),
        _ => WindowHost.Run(options),
    });
}
