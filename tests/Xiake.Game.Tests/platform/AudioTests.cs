/*
 * Checks that each AudioSource.Play call reaches the backend with the clip name and a volume held
 * within 0 to 1, using a backend that only records.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class AudioTests
{
    private sealed class Recorder : IAudioBackend
    {
        public readonly List<(string Clip, float Volume)> Played = new();
        public void Play(AudioSource source) => Played.Add((source.Clip, source.Volume));
    }

    /// <summary>
    /// NaN needs its own row because Math.Clamp would hand it back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void PlayPassesClipAndClampedVolumeToTheBackend(float volume, float expected)
    {
        var backend = new Recorder();
        var source = new AudioSource(backend, "click") { Volume = volume };
        source.Play();
        source.Play();
        Assert.Equal(2, source.PlayCount);
        Assert.Equal(new[] { ("click", expected), ("click", expected) }, backend.Played);
    }
}
