namespace Xiake.Server.Net;

/// <summary>The pause after a failed accept: 10 ms, doubling up to a second while accepts keep failing.</summary>
internal sealed class AcceptBackOff
{
    public static readonly TimeSpan First = TimeSpan.FromMilliseconds(10);
    public static readonly TimeSpan Longest = TimeSpan.FromSeconds(1);

    private TimeSpan _next = First;

    public TimeSpan Failed()
    {
        TimeSpan wait = _next;
        _next = TimeSpan.FromTicks(Math.Min(Longest.Ticks, _next.Ticks * 2));
        return wait;
    }

    public void Succeeded() => _next = First;
}
