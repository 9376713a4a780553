/*
 * Routes the command line: a bench argument in first place opens that bench window with the
 * remaining arguments, and anything else goes to CommandLine.Run, which gets Run as its callback.
 */
using Xiake.Desktop.Bench;
using Xiake.Desktop.Cli;
using Xiake.Desktop.Host;

namespace Xiake.Desktop;

public static class Program
{
    public static int Main(string[] args) => args switch
    {
        [BareWindow.Argument, ..] => BareWindow.RunOnce(args[1..]),
        [DefaultWindow.Argument, ..] => DefaultWindow.RunOnce(args[1..]),
        _ => CommandLine.Run(args, Run),
    };

    private static int Run(DesktopOptions options)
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
            // Other exception types are not caught here and pass to the caller.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
