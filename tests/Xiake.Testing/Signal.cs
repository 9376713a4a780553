namespace Xiake.Testing;

/// <summary>
/// Set by another thread whenever what a test waits for may have changed; the test waits on it,
/// bounded, instead of polling with sleeps.
/// </summary>
public sealed class Signal
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private TaskCompletionSource next = New();

    public void Set() => Interlocked.Exchange(ref next, New()).TrySetResult();

    /// <summary>Returns once the condition holds; fails naming what was awaited after the patience.</summary>
    public void Until(Func<bool> condition, string awaited, TimeSpan? patience = null)
    {
        var limit = patience ?? Patience;
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            // Taken before the check, so a set between the check and the wait is not lost.
            var changed = Volatile.Read(ref next).Task;
            if (condition()) return;
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !changed.Wait(left))
            {
                Fail(condition, awaited, limit);
                return;
            }
        }
    }

    public async Task UntilAsync(Func<bool> condition, string awaited, TimeSpan? patience = null)
    {
        var limit = patience ?? Patience;
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            var changed = Volatile.Read(ref next).Task;
            if (condition()) return;
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || await Task.WhenAny(changed, Task.Delay(left)) != changed)
            {
                Fail(condition, awaited, limit);
                return;
            }
        }
    }

    private static void Fail(Func<bool> condition, string awaited, TimeSpan limit)
    {
        if (!condition()) throw new TimeoutException($"waited {limit.TotalSeconds:0} s for {awaited}");
    }

    private static TaskCompletionSource New() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
