/*
 * Times three ways of getting messages out of one prepared byte stream: a bare terminator search,
 * that search plus UTF-8 decoding, and the real MessageDecoder. Setup builds the stream before the
 * timed runs. TerminatorSearch and Decoder walk it in slices of ReadBytes, as socket reads would
 * deliver it, while Utf8DecodeOnly takes it whole. Each returns its count, so the work cannot be
 * optimised away.
 */
using BenchmarkDotNet.Attributes;
using Xiake.Protocol;

namespace Xiake.Benchmarks;

/// <summary>The decoder beside a bare search for the terminator over the same bytes (the floor).</summary>
[MemoryDiagnoser]
public class FramingBenchmarks
{
    private byte[] _bytes = [];
    private readonly MessageDecoder _decoder = new();
    private int _count;
    /// <summary>
    /// Kept in a field so that the calls to Feed share one delegate and its creation stays out of
    /// the measured allocations.
    /// </summary>
    private readonly Action<string> _sink;

    public FramingBenchmarks() => _sink = Count;

    [Params(4096, 102400)]
    public int ReadBytes { get; set; }

    [GlobalSetup]
    public void Setup() => _bytes = TypicalMessages.Stream(400);

    [Benchmark(Baseline = true)]
    public int TerminatorSearch()
    {
        int found = 0;
        for (int at = 0; at < _bytes.Length; at += ReadBytes)
        {
            var read = _bytes.AsSpan(at, Math.Min(ReadBytes, _bytes.Length - at));
            int i;
            while ((i = read.IndexOf(Wire.Terminator)) >= 0)
            {
                found++;
                read = read[(i + 1)..];
            }
        }
        return found;
    }

    /// <summary>Only the UTF-8 decoding of each message, which any decoder must do.</summary>
    [Benchmark]
    public int Utf8DecodeOnly()
    {
        int found = 0;
        var rest = _bytes.AsSpan();
        int i;
        while ((i = rest.IndexOf(Wire.Terminator)) >= 0)
        {
            if (i > 0 && System.Text.Encoding.UTF8.GetString(rest[..i]).Length > 0) found++;
            rest = rest[(i + 1)..];
        }
        return found;
    }

    [Benchmark]
    public int Decoder()
    {
        // Only the count starts afresh; the decoder is reused, and the stream ends on a ';', not
        // in mid-message.
        _count = 0;
        for (int at = 0; at < _bytes.Length; at += ReadBytes)
            _decoder.Feed(_bytes.AsSpan(at, Math.Min(ReadBytes, _bytes.Length - at)), _sink);
        return _count;
    }

    private void Count(string message) => _count++;
}
