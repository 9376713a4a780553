namespace Xiake.Testing;

/// <summary>The lines a server logs, collected from its threads, with a bounded wait for a line.</summary>
public sealed class ServerLog
{
    private readonly List<string> _lines = [];
    private readonly Signal _added = new();

    public string[] Lines
    {
        get { lock (_lines) return [.. _lines]; }
    }

    /// <summary>The server's log callback.</summary>
    public void Add(string line)
    {
        lock (_lines) _lines.Add(line);
        _added.Set();
    }

    public int Count(string text) => Lines.Count(l => l.Contains(text));

    /// <summary>Waits until at least that many lines contain the text.</summary>
    public Task UntilAsync(string text, int times = 1) =>
        _added.UntilAsync(() => Count(text) >= times, $"{times} server log line(s) containing \"{text}\"");
}
