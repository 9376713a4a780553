namespace Xiake.Desktop.Audio;

// The click, the hit and a short music loop, made in code as 16-bit mono PCM so that the game
// ships no sound files of unknown origin.
public static class SoundSynth
{
    public const int SampleRate = 22050;

    public static byte[] Click() => Render(0.045, t => Math.Sin(2 * Math.PI * 1800 * t) * Math.Exp(-t * 90) * 0.5);

    public static byte[] Hit()
    {
        var noise = new Random(7);
        return Render(0.16, t =>
        {
            double thump = Math.Sin(2 * Math.PI * (140 - 300 * t) * t) * Math.Exp(-t * 25);
            double crack = (noise.NextDouble() * 2 - 1) * Math.Exp(-t * 60);
            return (thump * 0.6 + crack * 0.35) * 0.8;
        });
    }

    // Eight bars of a pentatonic tune over a drone; loops without a seam since every note ends at rest.
    public static byte[] MusicLoop()
    {
        double[] scale = [293.66, 329.63, 392.00, 440.00, 493.88, 587.33];
        int[] tune = [0, 2, 3, 2, 4, 3, 2, 0, 1, 2, 4, 5, 4, 3, 2, 1];
        const double note = 0.5;
        double length = tune.Length * note;
        return Render(length, t =>
        {
            int n = (int)(t / note) % tune.Length;
            double inNote = t - n * note;
            double f = scale[tune[n]];
            double envelope = Math.Min(1, inNote * 40) * Math.Exp(-inNote * 5);
            double melody = (Math.Sin(2 * Math.PI * f * t) + 0.3 * Math.Sin(4 * Math.PI * f * t)) * envelope;
            double drone = Math.Sin(2 * Math.PI * 146.83 * t) * 0.12 * Math.Sin(Math.PI * t / length);
            return melody * 0.3 + drone;
        });
    }

    private static byte[] Render(double seconds, Func<double, double> wave)
    {
        int samples = (int)(seconds * SampleRate);
        var pcm = new byte[samples * 2];
        for (int i = 0; i < samples; i++)
        {
            double v = Math.Clamp(wave((double)i / SampleRate), -1, 1);
            short s = (short)(v * short.MaxValue);
            pcm[2 * i] = (byte)s;
            pcm[2 * i + 1] = (byte)(s >> 8);
        }
        return pcm;
    }
}
