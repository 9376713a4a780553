using Microsoft.Data.Sqlite;

namespace Xiake.Server.Storage;

/// <summary>
/// The checks on the database file before the server trusts it, each ending in one sentence
/// that names the file and says what to do: a path that cannot be opened, a file another server
/// holds, a file that is not ours or is damaged. A new file is made private to the user (0600 in
/// a 0700 folder); SQLite gives its -wal and -shm files the same mode.
/// </summary>
internal static class DatabaseFile
{
    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode PrivateFolder = PrivateFile | UnixFileMode.UserExecute;

    /// <summary>Creates the file when missing; throws <see cref="DatabaseFileException"/> when it cannot be read and written.</summary>
    public static void Prepare(string path)
    {
        if (Directory.Exists(path)) throw new DatabaseFileException($"cannot open the database {path}: it is a folder; give a file with --db");
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            if (!Directory.Exists(folder))
            {
                if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
                else Directory.CreateDirectory(folder, PrivateFolder);
            }
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.ReadWrite };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = PrivateFile;
            using var _ = new FileStream(path, options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DatabaseFileException($"cannot open the database {path} for reading and writing ({e.Message.TrimEnd('.')}); check the path and its permissions", e);
        }
    }

    /// <summary>The lock that keeps a second server off the file; it ends with the process.</summary>
    public static FileStream Lock(string path)
    {
        string lockPath = path + ".lock";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = PrivateFile;
            return new FileStream(lockPath, options);
        }
        // Held by another: the file is there and only the lock failed (a missing folder or a
        // refused permission has exceptions of its own kinds).
        catch (IOException e) when (e.GetType() == typeof(IOException) && File.Exists(lockPath))
        {
            throw new DatabaseInUseException($"the database {path} is in use by another server", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DatabaseFileException($"cannot create the lock file {lockPath} beside the database ({e.Message.TrimEnd('.')}); give a --db in a folder the server may write", e);
        }
    }

    /// <summary>Throws when SQLite finds the file is not a database or its pages are damaged.</summary>
    public static void CheckIntact(SqliteConnection connection, string path)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check(1)";
        // quick_check(1) reports the first fault it finds, which may span lines.
        if (cmd.ExecuteScalar() is not "ok" and var found) throw NotOurs(path, $"damaged: {found?.ToString()?.ReplaceLineEndings(" ")}");
    }

    /// <summary>
    /// Throws for a file that holds tables this server did not make: its layout mark and its
    /// version table are written in one transaction, so a file of ours with tables has both.
    /// </summary>
    public static void CheckOurs(SqliteConnection connection, string path)
    {
        long layout = Scalar(connection, "PRAGMA user_version");
        bool versions = Scalar(connection, "SELECT COUNT(*) FROM sqlite_schema WHERE type = 'table' AND name = 'schema_versions'") > 0;
        if (layout == 0 && Scalar(connection, "SELECT COUNT(*) FROM sqlite_schema WHERE type = 'table'") > 0)
            throw NotOurs(path, "it holds tables but no layout mark");
        if (layout == Schema.Version && !versions)
            throw NotOurs(path, $"layout {layout} without its schema_versions table");
    }

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar() is long v ? v : 0;
    }

    public static DatabaseFileException NotOurs(string path, string why, Exception? inner = null) =>
        new($"{path} is not a Xiake database or is damaged ({why}); move it aside to start a new one, or restore a backup", inner);
}

/// <summary>The database file cannot serve: the message says which file and what to do.</summary>
public class DatabaseFileException(string message, Exception? inner = null) : InvalidOperationException(message, inner);

/// <summary>Another server holds the database file.</summary>
public sealed class DatabaseInUseException(string message, Exception? inner = null) : DatabaseFileException(message, inner);
