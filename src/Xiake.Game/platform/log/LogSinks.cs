namespace Xiake.Game.Platform;

/// <summary>Log sinks a host attaches to a <see cref="GameLog"/>.</summary>
public static class LogSinks
{
    public static void AttachStderr(GameLog log) => AttachWriter(log, Console.Error);

    /// <summary>Appends entries to a file (created with its folder, private to the user); returns the writer to dispose at exit.</summary>
    public static StreamWriter AttachFile(GameLog log, string path)
    {
        PrivateFiles.CreateFolderFor(path);
        var writer = new StreamWriter(PrivateFiles.Open(path, FileMode.Append)) { AutoFlush = true };
        AttachWriter(log, TextWriter.Synchronized(writer));
        return writer;
    }

    public static void AttachWriter(GameLog log, TextWriter writer)
    {
        log.Hook += (text, stack, kind) =>
        {
            writer.WriteLine(Format(text, stack, kind));
        };
    }

    public static string Format(string text, string stackTrace, LogKind kind)
    {
        string head = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {kind switch { LogKind.Error => "ERROR", LogKind.Exception => "EXCEPTION", _ => "INFO" }} {text}";
        return kind == LogKind.Log || stackTrace.Length == 0 ? head : head + Environment.NewLine + stackTrace.TrimEnd();
    }

    /// <summary>The client's log file: $XDG_STATE_HOME/xiake/client.log, else ~/.local/state/xiake/client.log.</summary>
    public static string DefaultFilePath() => System.IO.Path.Combine(UserFolders.StateFolder(), "client.log");
}
