/*
 * Starts the program: a leading BareWindow.Argument bypasses CommandLine, which otherwise gets a
 * callback that picks the headless or window host.
 */
using Xiake.Desktop.Bench;
using Xiake.Desktop.Cli;
using Xiake.Desktop.Host;

namespace Xiake.Desktop;

public static class Program
{
    public static int Main(string[] args) => args is [BareWindow.Argument, ..] ? BareWindow.RunOnce(args[1..]) : CommandLine.Run(args, options =>
    {
        try
        {
            return options.Mode switch
            {
                RunMode.Headless => HeadlessHost.Run(options),
                _ => WindowHost.Run(options),
            };
        }
        catch (StartupException e)
        {
            // Other exception types pass this catch and leave the callback.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    });
}
