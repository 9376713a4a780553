using System.Diagnostics;

namespace Xiake.Desktop.Bench;

// A bench's floor measured in a second process, started the way this one was: the same host,
// and the same assembly when under dotnet. Its standard output is the answer.
public static class ChildRun
{
    public static string? Output(params string[] arguments)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            info.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        using var child = Process.Start(info);
        if (child == null) return null;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return output.Trim();
    }
}
