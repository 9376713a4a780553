namespace Xiake.Game.Platform;

/// <summary>A sound by clip name with a volume; playing goes through the host's backend.</summary>
public sealed class AudioSource
{
    private readonly IAudioBackend _backend;
    private float _volume = 1f;

    public AudioSource(IAudioBackend backend, string clip = "")
    {
        _backend = backend;
        Clip = clip;
    }

    public string Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How many times <see cref="Play"/> ran (tests read it).</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        PlayCount++;
        _backend.Play(this);
    }
}
