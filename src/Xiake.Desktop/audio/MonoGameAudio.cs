using Microsoft.Xna.Framework.Audio;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Audio;

// Plays audio sources with MonoGame sound effects. The music loops, one instance per source;
// other clips play once. With no audio device the game goes on silent after one log line.
public sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    readonly Dictionary<string, SoundEffect> clips = new(StringComparer.Ordinal);
    readonly Dictionary<AudioSource, (SoundEffectInstance Instance, Scene? Scene)> loops = new();
    readonly List<AudioSource> ended = [];
    bool failed;

    public GameLog? Log { get; set; }

    // The scene that is playing: its music stops when another scene replaces it.
    public Func<Scene?> CurrentScene { get; set; } = () => null;

    public void Play(AudioSource source)
    {
        if (failed) return;
        try
        {
            string kind = ClipKind(source.Clip);
            var effect = Clip(kind);
            if (kind == "music")
            {
                if (!loops.TryGetValue(source, out var loop))
                {
                    var created = effect.CreateInstance();
                    created.IsLooped = true;
                    loop = (created, CurrentScene());
                    loops[source] = loop;
                }
                var instance = loop.Instance;
                instance.Volume = source.Volume;
                instance.Stop();
                instance.Play();
            }
            else
            {
                effect.Play(source.Volume, 0f, 0f);
            }
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException
                                      or TypeInitializationException or InvalidOperationException)
        {
            failed = true;
            Log?.Info($"no audio device ({e.GetType().Name}: {e.Message}); playing silent");
        }
    }

    // Music loops keep following their source's volume (the sound settings move it while it plays).
    public void FollowVolumes()
    {
        foreach (var (source, loop) in loops)
            if (loop.Instance.Volume != source.Volume) loop.Instance.Volume = source.Volume;
    }

    public void SceneChanged(Scene current)
    {
        foreach (var (source, loop) in loops)
            if (loop.Scene != null && loop.Scene != current) ended.Add(source);
        foreach (var source in ended)
        {
            loops[source].Instance.Dispose();
            loops.Remove(source);
        }
        ended.Clear();
    }

    // Clip names of the game map onto the three sounds we have.
    public static string ClipKind(string clip)
    {
        string c = clip.ToLowerInvariant();
        if (c.Contains("music") || c.Contains("bgm") || c.Contains("zhujiemian")) return "music";
        if (c.Contains("hit") || c.Contains("shouji") || c.Contains("daji")) return "hit";
        return "click";
    }

    SoundEffect Clip(string kind)
    {
        if (clips.TryGetValue(kind, out var effect)) return effect;
        byte[] pcm = kind switch { "music" => SoundSynth.MusicLoop(), "hit" => SoundSynth.Hit(), _ => SoundSynth.Click() };
        effect = new SoundEffect(pcm, SoundSynth.SampleRate, AudioChannels.Mono);
        clips[kind] = effect;
        return effect;
    }

    public void Dispose()
    {
        foreach (var loop in loops.Values) loop.Instance.Dispose();
        foreach (var c in clips.Values) c.Dispose();
    }
}
