namespace Xiake.Server.Net;

/// <summary>
/// Lines about events that can come in floods (connections turned away): the first of a second
/// is logged, the others are counted and their number logged with the next line.
/// </summary>
internal sealed class CountedLog(Action<string> log, TimeProvider time)
{
    private readonly Lock _lock = new();
    private long _lastLogged = long.MinValue;
    private int _unlogged;

    public void Add(string line)
    {
        long now = time.GetTimestamp();
        int skipped;
        lock (_lock)
        {
            if (_lastLogged != long.MinValue && now - _lastLogged < time.TimestampFrequency)
            {
                _unlogged++;
                return;
            }
            _lastLogged = now;
            skipped = _unlogged;
            _unlogged = 0;
        }
        log(skipped > 0 ? $"{line}; {skipped} more since the last such line" : line);
    }
}
