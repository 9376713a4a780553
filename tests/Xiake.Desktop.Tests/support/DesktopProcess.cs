using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Xiake.Desktop.Tests.Support;

// The built game run as a child process, with its settings, state and data in a temporary
// folder so that it never touches the user's own.
public sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly StringBuilder _stderr = new();

    private DesktopProcess(Process process)
    {
        _process = process;
        process.ErrorDataReceived += (_, e) => { lock (_stderr) _stderr.AppendLine(e.Data); };
        process.BeginErrorReadLine();
    }

    public string Home { get; private init; } = "";

    public string Stderr { get { lock (_stderr) return _stderr.ToString(); } }

    public static DesktopProcess Start(string home, params string[] args) => Start(home, withDisplay: true, args);

    public static DesktopProcess Start(string home, bool withDisplay, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardInputEncoding = new UTF8Encoding(false),
            UseShellExecute = false,
        };
        bool needsDisplay = withDisplay && !args.Contains("--headless") && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!withDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        if (needsDisplay)
        {
            // Outside ./test.sh: give the window a virtual display of its own.
            info.FileName = "xvfb-run";
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("dotnet");
        }
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Xiake.Desktop.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        info.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        return new DesktopProcess(Process.Start(info)!) { Home = home };
    }

    public void Send(string line)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
    }

    public string ReadLine()
    {
        var read = _process.StandardOutput.ReadLineAsync();
        if (!read.Wait(Patience)) throw new TimeoutException($"no answer within {Patience}; stderr:\n{Stderr}");
        return read.Result ?? throw new EndOfStreamException($"the game closed its output; stderr:\n{Stderr}");
    }

    // One command, one answer.
    public JsonElement Ask(string line)
    {
        Send(line);
        return JsonDocument.Parse(ReadLine()).RootElement.Clone();
    }

    /// <summary>The entry of the element at the path in a dump answer.</summary>
    public static JsonElement Node(JsonElement dump, string path) =>
        dump.GetProperty("nodes").EnumerateArray().Single(n => n.GetProperty("path").GetString() == path);

    /// <summary>The text of the notice panel, which must be shown.</summary>
    public string NoticeText()
    {
        var dump = Ask("""{"cmd":"dump"}""");
        Assert.True(Node(dump, "top/notice").GetProperty("shown").GetBoolean());
        return Node(dump, "top/notice/text").GetProperty("text").GetString()!;
    }

    /// <summary>Frames, ten at a time, until the game has logged the text or the patience runs out.</summary>
    public void FramesUntilLogged(string text)
    {
        var deadline = DateTime.UtcNow + Signal.Patience;
        while (!Stderr.Contains(text) && DateTime.UtcNow < deadline) Ask("""{"cmd":"frames","n":10}""");
    }

    public void CloseInput() => _process.StandardInput.Close();

    /// <summary>All the process writes to standard output until it closes it.</summary>
    public string OutputToEnd()
    {
        var read = _process.StandardOutput.ReadToEndAsync();
        if (!read.Wait(Patience)) throw new TimeoutException($"standard output stayed open; stderr:\n{Stderr}");
        return read.Result;
    }

    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience)) throw new TimeoutException($"the game did not exit; stderr:\n{Stderr}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
