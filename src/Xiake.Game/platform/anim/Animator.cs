namespace Xiake.Game.Platform;

/// <summary>
/// An animation controller: integer parameters by name select a clip; a clip's events call
/// back (by name) as the clip's time passes them. Stepped once per rendered frame.
/// </summary>
public sealed class Animator
{
    private readonly Dictionary<string, int> integers = new();
    private readonly List<AnimationClip> clips = new();
    private AnimationClip? current;
    private float time;

    /// <summary>Raised with an event's name when the current clip passes it.</summary>
    public event Action<string>? EventFired;

    public IReadOnlyList<AnimationClip> Clips => clips;
    public AnimationClip? CurrentClip => current;
    public float ClipTime => time;

    public int GetInteger(string name) => integers.TryGetValue(name, out int v) ? v : 0;

    public void SetInteger(string name, int value)
    {
        integers[name] = value;
        SelectClip();
    }

    public IReadOnlyDictionary<string, int> Integers => integers;

    public void AddClip(AnimationClip clip)
    {
        clips.Add(clip);
        SelectClip();
    }

    /// <summary>Advances the current clip, firing every event whose time is passed.</summary>
    public void Step(float deltaSeconds)
    {
        if (current == null || deltaSeconds <= 0f) return;
        AnimationClip clip = current;
        float from = time, to = time + deltaSeconds;
        if (clip.Length <= 0f) { time = to; FireBetween(clip, from, to); return; }
        while (true)
        {
            float end = MathF.Min(to, clip.Length);
            FireBetween(clip, from, end);
            if (current != clip) return;
            if (to < clip.Length || !clip.Loop) { time = MathF.Min(to, clip.Length); return; }
            to -= clip.Length;
            from = 0f;
            time = 0f;
            if (to <= 0f) return;
        }
    }

    /// <summary>A copy with the same parameters and clips, without callbacks.</summary>
    public Animator Clone()
    {
        var copy = new Animator();
        foreach (var (k, v) in integers) copy.integers[k] = v;
        copy.clips.AddRange(clips);
        copy.current = current;
        copy.time = time;
        return copy;
    }

    private void FireBetween(AnimationClip clip, float from, float to)
    {
        foreach (var (at, name) in clip.Events)
        {
            bool passed = at > from || (from == 0f && at == 0f);
            if (passed && at <= to)
            {
                EventFired?.Invoke(name);
                if (current != clip) return;
            }
        }
    }

    private void SelectClip()
    {
        AnimationClip? chosen = null;
        foreach (AnimationClip c in clips)
            if (c.Matches(this)) { chosen = c; break; }
        if (chosen == current) return;
        current = chosen;
        time = 0f;
    }
}
