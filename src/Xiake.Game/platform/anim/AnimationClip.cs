namespace Xiake.Game.Platform;

/// <summary>
/// A clip chosen while every condition (integer parameter = value) holds; the first matching
/// clip of an animator plays. Events are (time in seconds, name), in time order.
/// </summary>
public sealed record AnimationClip(
    string Name,
    float Length,
    bool Loop,
    IReadOnlyDictionary<string, int> Conditions,
    IReadOnlyList<(float Time, string Name)> Events)
{
    public static AnimationClip When(string name, string parameter, int value, float length,
        bool loop = false, params (float Time, string Name)[] events) =>
        new(name, length, loop, new Dictionary<string, int> { [parameter] = value },
            events.OrderBy(e => e.Time).ToArray());

    public bool Matches(Animator animator)
    {
        foreach (var (p, v) in Conditions)
            if (animator.GetInteger(p) != v) return false;
        return true;
    }
}
