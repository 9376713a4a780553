namespace Xiake.Server.State;

/// <summary>The wheel's pool in 元宝, shared by every player; each draw changes it under one lock.</summary>
internal sealed class Jackpot(long pool, long draws)
{
    public const long Start = 100;

    private readonly Lock _gate = new();
    private long _pool = pool;
    private long _draws = draws;

    public long Pool
    {
        get { lock (_gate) return _pool; }
    }

    /// <summary>Adds the price; a draw that takes the pool gets all of it and the pool starts again.</summary>
    public (long Paid, PoolWrite After) Draw(int price, bool takesPool)
    {
        lock (_gate)
        {
            _pool = Math.Min(int.MaxValue, _pool + price);
            long paid = takesPool ? _pool : 0;
            if (takesPool) _pool = Start;
            return (paid, new PoolWrite(_pool, ++_draws));
        }
    }
}

/// <summary>The pool after draw number <paramref name="Draw"/>; a later draw's write wins whatever order they commit in.</summary>
internal readonly record struct PoolWrite(long Pool, long Draw);
