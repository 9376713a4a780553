/*
 * Turns the command-line arguments into a DesktopOptions and hands it to the caller's run
 * function, whose return value becomes the exit code. Run declares the options, then attaches a
 * validator that refuses bad values and combinations while the arguments are parsed. The action
 * runs on Invoke when parsing found no errors, so it can read values without checking them again.
 * Parsing of host, port and size is left to ServerArgument and DesktopOptions, which the validator
 * and the action share.
 */
using System.CommandLine;

namespace Xiake.Desktop.Cli;

// The game's command line; --help lists the options.
public static class CommandLine
{
    public static int Run(string[] args, Func<DesktopOptions, int> run)
    {
        var server = new Option<string?>("--server") { Description = "Connect to this game server (HOST:PORT) instead of starting the local one", HelpName = "HOST:PORT" };
        var screenshot = new Option<FileInfo?>("--screenshot") { Description = "Draw some frames, write a PNG of the window to FILE and exit", HelpName = "FILE" };
        // The default of 60 comes from a factory, so an untouched option gives a result marked
        // Implicit, which the validator below relies on.
        var afterFrames = new Option<int>("--after-frames") { Description = "Frames to draw before the screenshot", DefaultValueFactory = _ => 60, HelpName = "N" };
        var click = new Option<string[]>("--click") { Description = "With --screenshot: after the frames, tap the element at PATH (as the automation dump names it), 20 frames apart; repeatable", HelpName = "PATH" };
        var headless = new Option<bool>("--headless") { Description = "No window: drive the game with JSON lines on standard input (see README, \"Automation mode\")" };
        var bench = new Option<int>("--bench-frames") { Description = "Measure N frames of the game scene against N bare frames, print the figures as JSON and exit", HelpName = "N" };
        var benchIdle = new Option<double>("--bench-idle") { Description = "Play a scripted start, then idle for SECONDS in front, behind another window and minimized; print CPU, memory and frame gaps against a default MonoGame window as JSON and exit", HelpName = "SECONDS" };
        var windowSize = new Option<string?>("--window-size") { Description = "With --bench-frames, --bench-idle or --screenshot: the window's size (and the bare window's) instead of the default", HelpName = "WIDTHxHEIGHT" };
        var platformLogin = new Option<bool>("--platform-login") { Description = "Log in through the (local stand-in) account platform instead of the device identifier" };
        var ageCheck = new Option<bool>("--age-check") { Description = "Run the (local stand-in) age check after a platform login" };

        var root = new RootCommand("Xiake: an idle martial-arts role-playing game")
        {
            server, screenshot, afterFrames, click, headless, bench, benchIdle, windowSize, platformLogin, ageCheck,
        };
        root.Validators.Add(result =>
        {
            // For example "[::1]:7799" passes, while "::1:7799" is refused because its head "::1"
            // holds a colon without brackets.
            if (result.GetValue(server) is { } s && !ServerArgument.TryParse(s, out _, out _))
                result.AddError($"--server wants HOST:PORT (an IPv4 address, [IPv6] in brackets or a host name; a port from 1 to 65535), not '{s}'");
            // Implicit is false when the user typed the option, so the built-in default is left
            // alone and a typed 0 is an error.
            if (result.GetResult(afterFrames) is { Implicit: false } && result.GetValue(afterFrames) < 1) result.AddError("--after-frames wants a number of at least 1");
            if (result.GetValue(bench) < 0) result.AddError("--bench-frames wants a positive number");
            if (result.GetValue(benchIdle) < 0) result.AddError("--bench-idle wants a positive number of seconds");
            // Counts the requested modes. An absent bench option reads as 0 and adds nothing, so
            // --headless with --bench-frames 100 gives 2 and is refused, while no mode at all
            // gives 0 and means the played window.
            int modes = (result.GetValue(headless) ? 1 : 0) + (result.GetValue(screenshot) != null ? 1 : 0) + (result.GetValue(bench) > 0 ? 1 : 0)
                + (result.GetValue(benchIdle) > 0 ? 1 : 0);
            if (modes > 1) result.AddError("--headless, --screenshot, --bench-frames and --bench-idle exclude each other");
            if (result.GetValue(click) is { Length: > 0 } && result.GetValue(screenshot) == null) result.AddError("--click goes with --screenshot");
            if (result.GetValue(windowSize) is { } size)
            {
                if (!DesktopOptions.TryParseSize(size, out _)) result.AddError($"--window-size wants WIDTHxHEIGHT of at least 200x200, not '{size}'");
                // A played window takes its size from the saved placement or the screen, and a
                // headless run has no window, so a size is accepted with the three measuring or
                // picture modes alone.
                if (result.GetValue(bench) <= 0 && result.GetValue(benchIdle) <= 0 && result.GetValue(screenshot) == null)
                    result.AddError("--window-size goes with --bench-frames, --bench-idle or --screenshot");
            }
        });
        root.SetAction(result =>
        {
            string? hostText = result.GetValue(server);
            string? host = null;
            int port = 0;
            // The validator has already accepted this text, so the result is not checked. Without
            // --server the host stays null and the port 0, which DesktopOptions.ConnectsElsewhere
            // reads as the local server.
            if (hostText != null) ServerArgument.TryParse(hostText, out host, out port);
            var file = result.GetValue(screenshot);
            // The order of the mode tests below does not matter, since the validator lets at most
            // one of them hold.
            var options = new DesktopOptions
            {
                Mode = result.GetValue(headless) ? RunMode.Headless
                    : file != null ? RunMode.Screenshot
                    : result.GetValue(bench) > 0 ? RunMode.Bench
                    : result.GetValue(benchIdle) > 0 ? RunMode.IdleBench
                    : RunMode.Window,
                ServerHost = host,
                ServerPort = port,
                ScreenshotPath = file?.FullName,
                AfterFrames = result.GetValue(afterFrames),
                Clicks = result.GetValue(click) ?? [],
                BenchFrames = result.GetValue(bench),
                BenchIdleSeconds = result.GetValue(benchIdle),
                WindowSize = result.GetValue(windowSize) is { } size && DesktopOptions.TryParseSize(size, out var parsed) ? parsed : null,
                PlatformLogin = result.GetValue(platformLogin),
                AgeCheck = result.GetValue(ageCheck),
            };
            return run(options);
        });
        // Standard output carries only the automation mode's JSON answers.
        var output = args.Contains("--headless") ? Console.Error : Console.Out;
        // Parse runs the validator; if it added errors, Invoke prints them and returns a non-zero
        // code without calling run.
        return root.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = Console.Error });
    }
}
