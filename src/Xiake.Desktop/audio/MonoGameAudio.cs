using Microsoft.Xna.Framework.Audio;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Audio;

// Plays audio sources with MonoGame sound effects. The music loops, one instance per source;
// other clips play once. With no audio device the game goes on silent after one log line.
public sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, SoundEffect> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, (SoundEffectInstance Instance, Scene? Scene)> _loops = new();
    private readonly List<AudioSource> _ended = [];
    private bool _failed;
    private Task? _preparing;

    public GameLog? Log { get; set; }

    // The scene that is playing: its music stops when another scene replaces it.
    public Func<Scene?> CurrentScene { get; set; } = () => null;

    // Synthesising the clips and opening the audio device took some 20 ms of the game scene's
    // start; a worker does it, after the work before, while the window is made. Its failure is
    // met at the first Play.
    public Task PrepareAfter(Task before) => _preparing = before.ContinueWith(_ =>
    {
        foreach (string kind in (string[])["music", "hit", "click"]) Clip(kind);
    }, TaskScheduler.Default);

    public void Play(AudioSource source)
    {
        if (_failed) return;
        try
        {
            WaitPrepared();
            string kind = ClipKind(source.Clip);
            var effect = Clip(kind);
            if (kind == "music")
            {
                if (!_loops.TryGetValue(source, out var loop))
                {
                    var created = effect.CreateInstance();
                    created.IsLooped = true;
                    loop = (created, CurrentScene());
                    _loops[source] = loop;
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
            _failed = true;
            Log?.Info($"no audio device ({e.GetType().Name}: {e.Message}); playing silent");
        }
    }

    // Music loops keep following their source's volume (the sound settings move it while it plays).
    public void FollowVolumes()
    {
        foreach (var (source, loop) in _loops)
            if (loop.Instance.Volume != source.Volume) loop.Instance.Volume = source.Volume;
    }

    public void SceneChanged(Scene current)
    {
        foreach (var (source, loop) in _loops)
            if (loop.Scene != null && loop.Scene != current) _ended.Add(source);
        foreach (var source in _ended)
        {
            _loops[source].Instance.Dispose();
            _loops.Remove(source);
        }
        _ended.Clear();
    }

    // Clip names of the game map onto the three sounds we have.
    public static string ClipKind(string clip)
    {
        string c = clip.ToLowerInvariant();
        if (c.Contains("music") || c.Contains("bgm") || c.Contains("zhujiemian")) return "music";
        if (c.Contains("hit") || c.Contains("shouji") || c.Contains("daji")) return "hit";
        return "click";
    }

    private void WaitPrepared()
    {
        var preparing = _preparing;
        _preparing = null;
        preparing?.GetAwaiter().GetResult();
    }

    private SoundEffect Clip(string kind)
    {
        if (_clips.TryGetValue(kind, out var effect)) return effect;
        byte[] pcm = kind switch { "music" => SoundSynth.MusicLoop(), "hit" => SoundSynth.Hit(), _ => SoundSynth.Click() };
        effect = new SoundEffect(pcm, SoundSynth.SampleRate, AudioChannels.Mono);
        _clips[kind] = effect;
        return effect;
    }

    public void Dispose()
    {
        try
        {
            WaitPrepared();
        }
        catch (Exception)
        {
            // Play has said so; what was made before the failure is freed below.
        }
        foreach (var loop in _loops.Values) loop.Instance.Dispose();
        foreach (var c in _clips.Values) c.Dispose();
    }
}
