namespace Xiake.Game.Platform;

/// <summary>
/// An animation controller: integer parameters by name select a clip; a clip's events call
/// back (by name) as the clip's time passes them. Stepped once per rendered frame.
/// </summary>
public sealed class Animator
{
    private readonly Dictionary<string, int> _integers = new();
    private readonly List<AnimationClip> _clips = new();
    private AnimationClip? _current;
    private float _time;

    /// <summary>Raised with an event's name when the current clip passes it.</summary>
    public event Action<string>? EventFired;

    public IReadOnlyList<AnimationClip> Clips => _clips;
    public AnimationClip? CurrentClip => _current;
    public float ClipTime => _time;

    public int GetInteger(string name) => _integers.TryGetValue(name, out int v) ? v : 0;

    public void SetInteger(string name, int value)
    {
        _integers[name] = value;
        SelectClip();
    }

    public IReadOnlyDictionary<string, int> Integers => _integers;

    public void AddClip(AnimationClip clip)
    {
        _clips.Add(clip);
        SelectClip();
    }

    /// <summary>Advances the current clip, firing every event whose time is passed.</summary>
    public void Step(float deltaSeconds)
    {
        if (_current == null || deltaSeconds <= 0f) return;
        AnimationClip clip = _current;
        float from = _time, to = _time + deltaSeconds;
        if (clip.Length <= 0f) { _time = to; FireBetween(clip, from, to); return; }
        while (true)
        {
            float end = MathF.Min(to, clip.Length);
            FireBetween(clip, from, end);
            if (_current != clip) return;
            if (to < clip.Length || !clip.Loop) { _time = MathF.Min(to, clip.Length); return; }
            to -= clip.Length;
            from = 0f;
            _time = 0f;
            if (to <= 0f) return;
        }
    }

    /// <summary>A copy with the same parameters and clips, without callbacks.</summary>
    public Animator Clone()
    {
        var copy = new Animator();
        foreach (var (k, v) in _integers) copy._integers[k] = v;
        copy._clips.AddRange(_clips);
        copy._current = _current;
        copy._time = _time;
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
                if (_current != clip) return;
            }
        }
    }

    private void SelectClip()
    {
        AnimationClip? chosen = null;
        foreach (AnimationClip c in _clips)
            if (c.Matches(this)) { chosen = c; break; }
        if (chosen == _current) return;
        _current = chosen;
        _time = 0f;
    }
}
