namespace Xiake.Server.Tests.Support;

/// <summary>Dice whose next rolls a test sets; Next(max) returns them in order, then 0.</summary>
public sealed class QueuedDice : Random
{
    private readonly Queue<int> _rolls = new();

    public void Then(params int[] rolls)
    {
        foreach (int roll in rolls) _rolls.Enqueue(roll);
    }

    public override int Next(int maxValue) => _rolls.TryDequeue(out int roll) ? roll : 0;
}
