namespace Xiake.Testing;

/// <summary>
/// Set by another thread whenever what a test waits for may have changed; the test waits on it,
/// bounded, instead of polling with sleeps.
/// </summary>
public sealed class Signal
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private TaskCompletionSource _next = New();

    public void Set() => Interlocked.Exchange(ref _next, New()).TrySetResult();

    /// <summary>Returns once the condition holds; fails naming what was awaited after the patience.</summary>
    public void Until(Func<bool> condition, string awaited, TimeSpan? patience = null)
    {
        foreach (var (changed, left) in Waits(condition, awaited, patience)) changed.Wait(left);
    }

    public async Task UntilAsync(Func<bool> condition, string awaited, TimeSpan? patience = null)
    {
        foreach (var (changed, left) in Waits(condition, awaited, patience)) await Task.WhenAny(changed, Task.Delay(left));
    }

    // Each wait the caller makes: until the next set or the deadline, whichever comes first.
    private IEnumerable<(Task Changed, TimeSpan Left)> Waits(Func<bool> condition, string awaited, TimeSpan? patience)
    {
        var limit = patience ?? Patience;
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            // Taken before the check, so a set between the check and the wait is not lost.
            var changed = Volatile.Read(ref _next).Task;
            if (condition()) yield break;
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero) throw new TimeoutException($"waited {limit.TotalSeconds:0} s for {awaited}");
            yield return (changed, left);
        }
    }

    private static TaskCompletionSource New() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
