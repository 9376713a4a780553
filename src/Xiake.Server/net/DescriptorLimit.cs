namespace Xiake.Server.Net;

/// <summary>
/// The process's limit on open descriptors, read at start: every session holds one, and the
/// database, the log and the runtime's own threads need some left over, or the process dies.
/// </summary>
internal static class DescriptorLimit
{
    public const int Reserve = 128;

    /// <summary>The soft RLIMIT_NOFILE, from /proc/self/limits; null where it cannot be read.</summary>
    public static long? Read()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/limits"))
            {
                if (!line.StartsWith("Max open files", StringComparison.Ordinal)) continue;
                string[] words = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return words.Length > 0 && long.TryParse(words[0], out long soft) ? soft : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>Descriptors the process holds now (the runtime's, the database's, the listener's); 0 where they cannot be counted.</summary>
    public static int OpenNow()
    {
        try
        {
            return Directory.GetFileSystemEntries("/proc/self/fd").Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return 0;
    }

    /// <summary>
    /// The session cap: the one asked for, lowered so that the descriptors already open and the
    /// reserve stay free (a process that starts with 90 open and a limit of 200 serves 10).
    /// </summary>
    public static int SessionCap(int asked, long? limit, int open)
    {
        if (limit is not { } l) return asked;
        long reserve = l < 2 * Reserve ? l / 2 : Reserve;
        return (int)Math.Clamp(l - open - reserve, 1, asked);
    }
}
