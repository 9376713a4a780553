namespace Xiake.Testing;

/// <summary>The lines a server logs, collected from its threads, with a bounded wait for a line.</summary>
public sealed class ServerLog
{
    private readonly List<string> lines = [];
    private readonly Signal added = new();

    public string[] Lines
    {
        get { lock (lines) return [.. lines]; }
    }

    /// <summary>The server's log callback.</summary>
    public void Add(string line)
    {
        lock (lines) lines.Add(line);
        added.Set();
    }

    public int Count(string text) => Lines.Count(l => l.Contains(text));

    /// <summary>Waits until at least that many lines contain the text.</summary>
    public Task UntilAsync(string text, int times = 1) =>
        added.UntilAsync(() => Count(text) >= times, $"{times} server log line(s) containing \"{text}\"");
}
