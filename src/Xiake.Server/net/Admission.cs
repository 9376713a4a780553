using System.Collections.Concurrent;

namespace Xiake.Server.Net;

/// <summary>Counts open connections, in all and per address, and turns away those beyond the caps.</summary>
internal sealed class Admission(int maxSessions, int maxPerAddress)
{
    public const string ServerFull = "服务器已满,请稍后再试";
    public const string TooManyFromAddress = "连接太多,请稍后再试";

    private readonly ConcurrentDictionary<string, int> _perAddress = new();
    private readonly Lock _lock = new();
    private int _open;

    public int MaxSessions => maxSessions;

    /// <summary>A place for a connection from the address; null with the refusal's toast when there is none.</summary>
    public Ticket? TryEnter(string address, out string refusal)
    {
        lock (_lock)
        {
            refusal = _open >= maxSessions ? ServerFull
                : _perAddress.GetValueOrDefault(address) >= maxPerAddress ? TooManyFromAddress
                : "";
            if (refusal.Length > 0) return null;
            _open++;
            _perAddress.AddOrUpdate(address, 1, (_, n) => n + 1);
        }
        return new Ticket(this, address);
    }

    private void Leave(string address)
    {
        lock (_lock)
        {
            _open--;
            if (_perAddress.AddOrUpdate(address, 0, (_, n) => n - 1) <= 0) _perAddress.TryRemove(address, out _);
        }
    }

    /// <summary>Held for as long as the connection is open.</summary>
    public sealed class Ticket(Admission admission, string address) : IDisposable
    {
        private int _left;

        public string Address => address;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _left, 1) == 0) admission.Leave(address);
        }
    }
}
