namespace Xiake.Game.Platform;

/// <summary>Plays sounds for audio sources; the desktop host implements it.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
}

/// <summary>The default backend: plays nothing.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void Play(AudioSource source) { }
}
